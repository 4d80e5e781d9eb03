namespace Purrlieu.Sandbox;

/// <summary>The attributes of a role or of any other world object, and which of them have changed.</summary>
public sealed class AttributeSet(IEnumerable<kvobject> initial, Action? beforeChange = null)
{
    private readonly SortedDictionary<uint, kvobject> values = new(initial.ToDictionary(attribute => attribute.key));
    private readonly SortedSet<uint> changed = [];

    public kvobject[] All => [.. values.Values];
    public kvobject[] Public => [.. values.Values.Where(attribute => Attr.IsPublic(attribute.key))];

    public object this[uint key] => values[key].value;

    /// <summary>Do not change a list that this returns; set a new one.</summary>
    public T Get<T>(Attr<T> attribute) where T : notnull => (T)this[attribute.Key];

    public void Set<T>(Attr<T> attribute, T value) where T : notnull => Set(attribute.Of(value));

    public void Set(kvobject attribute)
    {
        SetQuietly(attribute);
        changed.Add(attribute.key);
    }

    /// <summary>For what the clients learn in another way, such as a position.</summary>
    public void SetQuietly(kvobject attribute)
    {
        beforeChange?.Invoke();
        values[attribute.key] = attribute;
    }

    /// <summary>What was set since the last call.</summary>
    public kvobject[] TakeChanges()
    {
        kvobject[] changes = [.. changed.Select(key => values[key])];
        changed.Clear();
        return changes;
    }

    internal void Restore(kvobject[] earlier)
    {
        values.Clear();
        changed.Clear();
        foreach (var attribute in earlier)
            values[attribute.key] = attribute;
    }
}
