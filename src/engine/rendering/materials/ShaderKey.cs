using System.Collections.Concurrent;

namespace Purrlieu.Engine.Rendering;

/// <summary>The name of a shader value as a number. A string converts to it; keep one in a field on hot paths.</summary>
public readonly record struct ShaderKey
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static readonly ConcurrentDictionary<int, string> Names = new();
    private static int lastId;

    public static readonly ShaderKey MainTexture = "_MainTex";
    public static readonly ShaderKey BaseColor = "_BaseColor";

    public ShaderKey(string name) => Id = Ids.GetOrAdd(name, Number);

    internal int Id { get; }

    public static implicit operator ShaderKey(string name) => new(name);

    public override string ToString() => Names.GetValueOrDefault(Id, "");

    private static int Number(string name)
    {
        var id = Interlocked.Increment(ref lastId);
        Names[id] = name;
        return id;
    }
}
