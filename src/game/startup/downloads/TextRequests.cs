/// <summary>The short form of a request whose answer is one text.</summary>
[NoPatchSlots]
internal static class TextRequests
{
    /// <summary>Fetches a text and releases the request. A time-out has no error text.</summary>
    public static void LoadText(this WWWLoader loader, string url, Action<string> onText, Action<string?>? onError) =>
        loader.load(url, request =>
        {
            var text = request.Text;
            loader.dispose(url);
            onText(text);
        }, onError);
}
