using System.Text.Json;

namespace Purrlieu.Sandbox;

/// <summary>
/// Keeps a feature's state as plain objects, by class name and key. What a turn changes in them is saved when it ends,
/// so ask again in every turn instead of holding on to one.
/// </summary>
[Service]
public sealed class Store(Database database)
{
    // Clear of the ids that the client gives to objects of its own.
    public const long FirstId = 1_000_000_001;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly Dictionary<(string Kind, long Key), (object Value, string? Saved)> open = [];

    /// <summary>The object under the key, which is made if there is none. Without a key it is the sandbox's only one.</summary>
    public T Get<T>(long key = 0) where T : class, new() => Find<T>(key) ?? Add(key, new T());

    public T? Find<T>(long key) where T : class
    {
        var kind = typeof(T).Name;
        if (open.TryGetValue((kind, key), out var held))
            return (T)held.Value;

        var rows = database.Query($"SELECT json FROM documents WHERE kind = {kind} AND key = {key}", row => row.GetString(0));
        if (rows is not [var json])
            return null;

        var value = JsonSerializer.Deserialize<T>(json, Json)!;
        open[(kind, key)] = (value, json);
        return value;
    }

    public T Add<T>(long key, T value) where T : class
    {
        open[(typeof(T).Name, key)] = (value, null);
        return value;
    }

    public void Remove<T>(long key) where T : class
    {
        var kind = typeof(T).Name;
        open.Remove((kind, key));
        database.Execute($"DELETE FROM documents WHERE kind = {kind} AND key = {key}");
    }

    /// <summary>Every object of the class, in the order of their keys.</summary>
    public List<T> All<T>() where T : class
    {
        var kind = typeof(T).Name;
        var stored = database.Query($"SELECT key FROM documents WHERE kind = {kind}", row => row.GetInt64(0));
        var added = open.Keys.Where(entry => entry.Kind == kind).Select(entry => entry.Key);
        return [.. stored.Union(added).Order().Select(key => Find<T>(key)!)];
    }

    /// <summary>An id that nothing else in this sandbox has or will have, be it a role, a pet, a carrier or a letter.</summary>
    public long NextId() => FirstId + Get<IdCounter>().Used++;

    internal void Save()
    {
        foreach (var ((kind, key), (value, saved)) in open)
        {
            var json = JsonSerializer.Serialize(value, value.GetType(), Json);
            if (json != saved)
                database.Execute($"INSERT OR REPLACE INTO documents VALUES ({kind}, {key}, {json})");
        }
    }

    internal void Forget() => open.Clear();

    private sealed class IdCounter
    {
        public long Used { get; set; }
    }
}
