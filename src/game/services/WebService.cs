/// <summary>Asks a service or reads a packaged file through the loader, for callers that only want the text.</summary>
[NoPatchSlots]
internal static class WebService
{
    /// <summary>Releases the request before it answers. A time-out has no error text.</summary>
    public static void Get(string address, Action<string>? answered, Action<string?>? failed, float seconds = 10)
    {
        var loader = WWWLoader.Instance;
        loader.load(address, request =>
        {
            var text = request.Text;
            loader.dispose(address);
            answered?.Invoke(text);
        }, failed, seconds);
    }

    /// <summary>A query without its question mark, whose values may hold any character.</summary>
    public static string Query(params ReadOnlySpan<(string Name, string Value)> parameters) =>
        string.Join('&', parameters.ToArray().Select(parameter => $"{parameter.Name}={Uri.EscapeDataString(parameter.Value)}"));
}
