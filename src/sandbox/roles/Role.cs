namespace Purrlieu.Sandbox;

/// <summary>A player's character, online or not. There is one such object for each role, so it can be held and compared.</summary>
public sealed class Role
{
    private const int FirstNumber = 10_001;

    private readonly Store store;

    internal Role(long id, string uid, long createdAt, IEnumerable<kvobject> attributes, Store store, Action<Role> beforeChange)
    {
        (Id, Uid, CreatedAt, this.store) = (id, uid, createdAt, store);
        Attributes = new AttributeSet(attributes, () => beforeChange(this));
    }

    public long Id { get; }
    public string Uid { get; }
    public long CreatedAt { get; }
    public AttributeSet Attributes { get; }

    /// <summary>The short number by which players find each other.</summary>
    public int Number => (int)(Id - Store.FirstId) + FirstNumber;

    public string Name => Get(Attr.Name);
    public int Level => Get(Attr.Level);
    public int ProtoId => Get(Attr.ProtoId);

    /// <summary>Null while the role is offline, so <c>role.Session?.Send(…)</c> tells it if it is there.</summary>
    public Session? Session { get => field?.Stage == SessionStage.Playing ? field : null; internal set; }

    public display_role Display => new(Id, Number, Name, Level, ProtoId);

    /// <summary>The role as other players get it.</summary>
    public o PublicObject => new(Id, Attributes.Public);

    public T Get<T>(Attr<T> attribute) where T : notnull => Attributes.Get(attribute);

    /// <summary>Stores the value, and tells the player and, for a public key, <see cref="Feature.OnPublicChange"/>.</summary>
    public void Set<T>(Attr<T> attribute, T value) where T : notnull => Attributes.Set(attribute, value);

    /// <summary>Stores the value and tells nobody.</summary>
    public void SetQuietly<T>(Attr<T> attribute, T value) where T : notnull => Attributes.SetQuietly(attribute.Of(value));

    public void Earn(Attr<int> currency, int amount) => Set(currency, (int)Math.Min(int.MaxValue, (long)Get(currency) + amount));

    public bool TrySpend(Attr<int> currency, long amount)
    {
        if (amount < 0 || amount > Get(currency))
            return false;

        Set(currency, Get(currency) - (int)amount);
        return true;
    }

    /// <summary>A feature's stored object for this role; see <see cref="Store"/>.</summary>
    public T State<T>() where T : class, new() => store.Get<T>(Id);
}
