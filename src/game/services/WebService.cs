/// <summary>Asks a service or reads a packaged file through the loader, for callers that only want the text.</summary>
[NoPatchSlots]
internal static class WebService
{
    /// <summary>Far more than any short answer holds: a longer one is refused as it comes, before it can fill memory.</summary>
    public const long MostBytes = 1 << 20;

    /// <summary>
    /// Releases the request before it answers. A time-out has no error text, and an answer of more than
    /// <paramref name="mostBytes"/> fails.
    /// </summary>
    public static void Get(string address, Action<string>? answered, Action<string?>? failed, float seconds = 10, long mostBytes = MostBytes)
    {
        var loader = WWWLoader.Instance;
        loader.load(address, request =>
        {
            var text = request.Text;
            loader.dispose(address);
            answered?.Invoke(text);
        }, failed, seconds, mostBytes, targetFile: null);
    }

    /// <summary>A query without its question mark, whose values may hold any character.</summary>
    public static string Query(params ReadOnlySpan<(string Name, string Value)> parameters) =>
        string.Join('&', parameters.ToArray().Select(parameter => $"{parameter.Name}={Uri.EscapeDataString(parameter.Value)}"));
}
