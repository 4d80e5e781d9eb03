/*
 * Wraps the handling of each HTTP request: it looks up the fault for the path, notes the request,
 * then answers itself, damages the answer or lets the request go on. Control requests skip all of
 * this. Stall and IgnoreRange only delay or alter the request, so they still reach the next
 * handler.
 */
namespace Purrlieu.Sandbox;

/// <summary>Notes each HTTP request in the journal and applies the fault that a test set for its path.</summary>
[Service]
public sealed class HttpFaults(Faults faults, Journal journal)
{
    private static readonly TimeSpan TimeToSend = TimeSpan.FromMilliseconds(200);

    public async Task Intercept(HttpContext http, RequestDelegate next)
    {
        var request = http.Request;
        if (request.Path.StartsWithSegments(ControlEndpoints.Root))
        {
            await next(http);
            return;
        }

        var fault = faults.For(request.Path.Value ?? "");
        journal.Note($"{request.Method} {request.Path.Value}{request.QueryString} {request.Headers.Range}".TrimEnd());
        switch (fault?.Kind)
        {
            case FaultKind.Refuse:
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            case FaultKind.Down:
                http.Abort();
                return;
            case FaultKind.Answer:
                http.Response.ContentLength = fault.Answer.Length;
                await http.Response.Body.WriteAsync(fault.Answer);
                return;
            // A HEAD answer has no body to damage, so it matches no case and is served as usual.
            case FaultKind.Cut or FaultKind.Corrupt when !HttpMethods.IsHead(request.Method):
                await Damage(http, next, fault.Kind);
                return;
            case FaultKind.Stall:
                // A client that hangs up ends the wait too, by cancelling it, so the request
                // doesn't linger until the fault is lifted.
                await fault.Lifted.WaitAsync(http.RequestAborted);
                break;
            case FaultKind.IgnoreRange:
                request.Headers.Remove("Range");
                break;
        }
        await next(http);
    }

    private static async Task Damage(HttpContext http, RequestDelegate next, FaultKind kind)
    {
        var wire = http.Response.Body;
        using var whole = new MemoryStream();
        // Collecting the answer in memory first gives its full length and middle before any byte
        // leaves.
        http.Response.Body = whole;
        await next(http);
        http.Response.Body = wire;

        var bytes = whole.ToArray();
        var middle = bytes.Length / 2;
        // Flipping all bits guarantees a changed byte; an empty answer has none to flip.
        if (kind == FaultKind.Corrupt && bytes.Length > 0)
            bytes[middle] ^= byte.MaxValue;

        // The full length is announced even for a cut: of 10 bytes only 5 follow, so the client
        // can tell that the rest is missing.
        http.Response.ContentLength = bytes.Length;
        await wire.WriteAsync(bytes.AsMemory(0, kind == FaultKind.Cut ? middle : bytes.Length));
        if (kind != FaultKind.Cut)
            return;

        // Aborting discards what is still queued, so the first half gets a moment to leave.
        await wire.FlushAsync();
        await Task.Delay(TimeToSend);
        http.Abort();
    }
}
