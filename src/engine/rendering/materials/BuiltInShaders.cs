namespace Purrlieu.Engine.Rendering;

/// <summary>The shader and include files that are embedded in the engine, by file name.</summary>
internal static class BuiltInShaders
{
    private const string Prefix = "shaders/";

    public static IReadOnlyDictionary<string, string> Files { get; } = typeof(BuiltInShaders).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(name => name[Prefix.Length..], Read);

    private static string Read(string resource)
    {
        using var reader = new StreamReader(typeof(BuiltInShaders).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
