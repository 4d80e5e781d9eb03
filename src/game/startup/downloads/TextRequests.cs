/// <summary>The short form of a request whose answer is one text.</summary>
[NoPatchSlots]
internal static class TextRequests
{
    /// <summary>Fetches a text within the loader's usual time, and releases the request.</summary>
    public static void LoadText(this WWWLoader loader, string url, Action<string> onText, Action<string?>? onError) =>
        loader.load(url, request =>
        {
            var text = request.Text;
            loader.dispose(url);
            onText(text);
        }, onError);
}
