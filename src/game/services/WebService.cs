/// <summary>Asks an outside service through the loader, for callers that only want the answer's text.</summary>
[NoPatchSlots]
internal static class WebService
{
    /// <summary>Gives up after the loader's usual ten seconds, with no error text.</summary>
    public static void Get(string address, Action<string>? answered, Action<string?>? failed)
    {
        var loader = WWWLoader.Instance;
        loader.load(address, request =>
        {
            var text = request.Text;
            loader.dispose(address);
            answered?.Invoke(text);
        }, failed);
    }

    /// <summary>A query without its question mark, whose values may hold any character.</summary>
    public static string Query(params ReadOnlySpan<(string Name, string Value)> parameters) =>
        string.Join('&', parameters.ToArray().Select(parameter => $"{parameter.Name}={Uri.EscapeDataString(parameter.Value)}"));
}
