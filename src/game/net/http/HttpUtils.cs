/// <summary>Small web helpers, most of them for scripts.</summary>
public static class HttpUtils
{
    private const float PollSeconds = 0.1f;

    /// <summary>
    /// The order of the arguments matters: "a" and "b" are hashed as "a@b" with the salt appended.
    /// </summary>
    public static string make_sign(params string[] prams) =>
        UtilsGame.MD5Encrypt(string.Join('@', prams) + BuildSettings.SignSalt);

    /// <summary>
    /// Returns at once; the callbacks run later, from the routine.
    /// </summary>
    public static void post(string url, byte[] data, Action<WebRequest>? onSuccess, Action<string?>? onError, float waitTime,
        Dictionary<string, string>? header) =>
        GameStart.Instance.StartRoutine(postData(url, data, onSuccess, onError, waitTime, header));

    /// <summary>After a time-out the error text is null.</summary>
    public static IEnumerator postData(string url, byte[] data, Action<WebRequest>? onSuccess, Action<string?>? onError,
        float watitime, Dictionary<string, string>? header)
    {
        var request = WebRequest.Post(url, data, header);
        // Counts the waits instead of reading a clock. A limit of 0.25 allows two waits, and one
        // below 0.1 allows none.
        for (var waited = PollSeconds; !request.IsDone && waited <= watitime; waited += PollSeconds)
            yield return Wait.Seconds(PollSeconds);

        if (request is { IsDone: true, Error: null })
        {
            // The request is passed on undisposed, as the callback still has to read it.
            onSuccess?.Invoke(request);
            yield break;
        }

        // Read before the request is disposed.
        var error = request.Error;
        request.Dispose();
        onError?.Invoke(error);
    }

    /// <summary>Blocks until the page has arrived.</summary>
    public static string getHtmlContent(string url)
    {
        // Called on the main thread, this stalls the game until the reply is in; a failed download
        // throws to the caller.
        using var client = new HttpClient(new HttpClientHandler { UseDefaultCredentials = true });
        return System.Text.Encoding.Default.GetString(client.GetByteArrayAsync(url).GetAwaiter().GetResult());
    }

    public static string getMarkupColorText(string str, string color) => $"[{color}]{str}[-]";
}
