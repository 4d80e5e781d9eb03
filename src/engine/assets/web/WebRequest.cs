namespace Purrlieu.Engine;

/// <summary>
/// One transfer from a web address, a "file:///" address or a local path. It runs in the background and is polled, or waited
/// for by a routine. Its outcome shows between frames, except that a small local file is read at once. A failure is a text and
/// never an exception.
/// </summary>
public sealed class WebRequest(string url, string method = "GET") : IWaitable, IDisposable
{
    private static int running;

    private readonly CancellationTokenSource cancellation = new();
    private WebTransfer? transfer;
    private WebTransfer? finished;

    /// <summary>How many requests are still transferring.</summary>
    public static int Running => Volatile.Read(ref running);

    /// <summary>The address, exactly as it was given.</summary>
    public string Url { get; } = url;

    public string Method { get; } = method;

    /// <summary>The headers to send, such as "Range" and "Content-Type".</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What a POST sends.</summary>
    public byte[]? Body { get; set; }

    /// <summary>A file that takes the answer in place of <see cref="Bytes"/>. A partial answer (206) is appended to it.</summary>
    public string? TargetFile { get; set; }

    /// <summary>The most bytes the answer may have, or it fails as soon as it is found to be larger; 0 for no limit of its own.</summary>
    public long MaxBytes { get; set; }

    /// <summary>Seconds of real time after which it fails; 0 for no limit.</summary>
    public float Timeout { get; set; }

    public bool IsDone => finished != null;

    /// <summary>Why it failed, which includes a status of 400 or more; else null.</summary>
    public string? Error => finished?.Error;

    /// <summary>The HTTP status; 0 when no server answered.</summary>
    public int Status => finished?.Status ?? 0;

    public byte[] Bytes => finished?.Bytes ?? [];

    public string Text => Utf8Text.Decode(Bytes);

    public long BytesReceived => transfer?.Received ?? 0;

    public float Progress =>
        IsDone ? 1 : transfer is { Expected: > 0 } ? Math.Min(1, (float)transfer.Received / transfer.Expected) : 0;

    public static WebRequest Get(string url) => new WebRequest(url).Send();

    public static WebRequest Head(string url) => new WebRequest(url, "HEAD").Send();

    /// <summary>Posts bytes, as a URL-encoded form unless the headers name another type.</summary>
    public static WebRequest Post(string url, byte[]? body, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var request = new WebRequest(url, "POST") { Body = body ?? [], Headers = { ["Content-Type"] = WebForm.UrlEncoded } };
        foreach (var (name, value) in headers ?? [])
            request.Headers[name] = value;

        return request.Send();
    }

    public static WebRequest Post(string url, WebForm form) => Post(url, form.Encode(), [new("Content-Type", form.ContentType)]);

    /// <summary>Starts the transfer, once it is set up.</summary>
    public WebRequest Send()
    {
        if (transfer != null)
            throw new InvalidOperationException($"The request for {Url} has been sent already.");

        var started = transfer = new WebTransfer(this);
        if (started.TryReadAtOnce())
        {
            finished = started;
            return this;
        }

        Interlocked.Increment(ref running);
        Task.Run(async () =>
        {
            await started.Run(cancellation.Token);
            Loop.Post(() => finished = started);
            Interlocked.Decrement(ref running);
        });
        return this;
    }

    /// <summary>A header of the answer, or null.</summary>
    public string? ResponseHeader(string name) => finished?.Headers.GetValueOrDefault(name);

    /// <summary>Aborts the transfer if it is still running.</summary>
    public void Dispose() => cancellation.Cancel();
}
