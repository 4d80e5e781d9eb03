/*
 * Carries out one request, from a local file or over HTTP, and holds its outcome. WebRequest.Send
 * tries TryReadAtOnce first, and if that gives false, calls Run in the background, which goes on
 * to ReadFile or Fetch; both pass the content through Receive. Run turns exceptions into Error.
 * While it works, WebRequest reads only Received and Expected, and shows the rest once the
 * finished transfer is posted to the loop.
 */
using System.Net;

namespace Purrlieu.Engine;

/// <summary>The background half of a <see cref="WebRequest"/>.</summary>
internal sealed class WebTransfer(WebRequest request)
{
    private const string FileScheme = "file://";
    private const int MaxBytesInMemory = 1 << 30;
    private const int MaxBytesAtOnce = 256 << 10;

    /// <summary>
    /// Sharing one client lets connections be reused. Its own timeout is off because Run applies
    /// the limit of each request.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Copied when the request is sent, so later changes to its Headers cannot disturb the loop in
    /// Fetch.
    /// </summary>
    private readonly KeyValuePair<string, string>[] sentHeaders = [.. request.Headers];
    private long received;

    public long Received => Volatile.Read(ref received);

    public long Expected { get; private set; }

    public int Status { get; private set; }

    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads a small local file, which takes far less than the frames that waiting for it would.</summary>
    public bool TryReadAtOnce()
    {
        if (request is not { Method: "GET", TargetFile: null } || LocalPath(request.Url) is not { } path)
            return false;

        try
        {
            var file = new FileInfo(Folders.Resolve(path));
            // The limit is 262,144 bytes; a larger or missing file is left to Run.
            if (file is not { Exists: true, Length: <= MaxBytesAtOnce })
                return false;

            Bytes = File.ReadAllBytes(file.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The usual way meets the same failure, and reports it.
            return false;
        }

        NoteFile(received = Bytes.Length);
        return true;
    }

    public async Task Run(CancellationToken aborted)
    {
        // Cancelled by the caller or by the timeout, whichever comes first.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        try
        {
            if (request.Timeout > 0)
                limit.CancelAfter(TimeSpan.FromSeconds(request.Timeout));

            await (LocalPath(request.Url) is { } path ? ReadFile(path, limit.Token) : Fetch(limit.Token));
        }
        catch (OperationCanceledException)
        {
            // Both causes arrive as the same exception, so the caller's own token tells them
            // apart; if both have happened, the abort is reported.
            Error = aborted.IsCancellationRequested ? "Request aborted" : "Request timed out";
        }
        catch (Exception e)
        {
            Error = e.Message;
        }
    }

    private static string? LocalPath(string url)
    {
        if (!url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            return Path.IsPathRooted(url) ? url : null;

        // Callers put "file:///" before a whole path, unescaped, which may start with a slash or a drive.
        var path = url[FileScheme.Length..].TrimStart('/');
        return Path.IsPathRooted(path) ? path : "/" + path;
    }

    private void NoteFile(long length) => (Status, Expected, Headers["Content-Length"]) = ((int)HttpStatusCode.OK, length, $"{length}");

    private async Task ReadFile(string path, CancellationToken token)
    {
        await using var file = File.OpenRead(Folders.Resolve(path));
        NoteFile(file.Length);
        if (request.Method != "HEAD")
            await Receive(file, request.TargetFile, token);
    }

    private async Task Fetch(CancellationToken token)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        message.Content = request.Body is { } body ? new ByteArrayContent(body) : null;
        foreach (var (name, value) in sentHeaders)
        {
            // A line break would end the header and let the rest of the value pass for another
            // one.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");

            // HttpClient keeps content headers apart, so "Content-Type" is refused here and goes
            // to the content instead. Without a body it is dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        // Returns once the headers are in, so that Receive can count the body as it streams and
        // stop it midway.
        using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
        Status = (int)response.StatusCode;
        // An answer that doesn't tell its length counts as 0, which leaves Progress at 0 until the
        // end.
        Expected = response.Content.Headers.ContentLength ?? 0;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            Headers[name] = string.Join(", ", values);

        // An error status doesn't end the transfer: the error page is still received, and can be
        // read from Bytes.
        if (response.StatusCode >= HttpStatusCode.BadRequest)
            Error = $"{Status} {response.ReasonPhrase}";

        // An error page must not end up in the file that a later attempt resumes.
        await Receive(await response.Content.ReadAsStreamAsync(token), Error == null ? request.TargetFile : null, token);
    }

    private async Task Receive(Stream source, string? file, CancellationToken token)
    {
        // Kept in memory, an answer far larger than anything asked for could fill it.
        var limit = request.MaxBytes > 0 ? request.MaxBytes : file == null ? MaxBytesInMemory : long.MaxValue;
        // Checked before the target is opened, so an answer known to be too large leaves an
        // existing file untouched.
        if (Expected > limit)
            throw new IOException($"The answer of {Expected} bytes is larger than the {limit} it may be.");

        // A 206 carries only the range asked for. With 600 of 1000 bytes on disk, it appends the
        // other 400, whereas a 200 brings all 1000 and replaces the file.
        var mode = Status == (int)HttpStatusCode.PartialContent ? FileMode.Append : FileMode.Create;
        await using Stream target = file == null ? new MemoryStream() : new FileStream(file, mode, FileAccess.Write, FileShare.Read);
        var buffer = new byte[64 << 10];
        for (int count; (count = await source.ReadAsync(buffer, token)) > 0;)
        {
            // Needed even after the check above, since the length may be unknown. The count covers
            // this transfer alone, not what the file held before.
            if (Interlocked.Add(ref received, count) > limit)
                throw new IOException($"The answer is larger than the {limit} bytes it may be.");
            await target.WriteAsync(buffer.AsMemory(0, count), token);
        }

        Bytes = (target as MemoryStream)?.ToArray() ?? [];
    }
}
