using System.Net.Sockets;
using System.Threading.Channels;

namespace Purrlieu.Sandbox;

/// <summary>One game's TCP connection, as a stream of requests in and a queue of frames out.</summary>
/// <param name="whose">Names the link's player for the log, as far as the link has got.</param>
public sealed class GameLink(Socket socket, GameFaults faults, ILogger log, Func<string> whose) : IPeer
{
    private const int CompressFrom = 128;
    private const int MostFramesWaiting = 20_000;
    private const int ReadSize = 4096;

    private static readonly TimeSpan TimeToSayGoodbye = TimeSpan.FromSeconds(5);

    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(MostFramesWaiting);

    // The client times an address by asking its game port over HTTP and looking for these words.
    private static ReadOnlySpan<byte> ProbeAnswer =>
        "HTTP/1.1 200 OK\r\nContent-Length: 27\r\nConnection: close\r\n\r\nrequest_get_method_not_open"u8;

    /// <summary>The player of the link, or its address before the game has signed in.</summary>
    public string Whose => whose();

    public void Receive(base_message message)
    {
        var frame = Frame.Pack(message);
        if (frame.Length >= CompressFrom || faults.CompressesEverything)
            frame = Frame.Pack(message, compress: true);

        // A game that has stopped reading must not fill the sandbox's memory.
        if (!outgoing.Writer.TryWrite(frame) && outgoing.Writer.TryComplete())
            log.LogWarning("Closed the link of {Whose}, whose game has stopped reading: {Count} frames wait", Whose, MostFramesWaiting);
    }

    public void Close() => outgoing.Writer.TryComplete();

    /// <summary>Ends with the connection, or at the first frame that is no request.</summary>
    public async IAsyncEnumerable<base_message> ReadRequests()
    {
        List<byte[]> payloads = [];
        var cutter = new FrameCutter(payloads.Add);
        var buffer = new byte[ReadSize];
        for (var first = true; await Read(buffer) is > 0 and var count; first = false)
        {
            if (first && buffer.AsSpan(0, count).StartsWith("GET /web_cmd"u8))
            {
                outgoing.Writer.TryWrite(ProbeAnswer.ToArray());
                yield break;
            }

            cutter.Append(buffer.AsSpan(0, count));
            foreach (var payload in payloads)
            {
                if (Decode(payload, out var why) is not { } request)
                {
                    log.LogWarning("Closed the link of {Whose} at a frame of {Length} bytes that is no request: {Reason}",
                        Whose, payload.Length, why);
                    yield break;
                }

                yield return request;
            }
            payloads.Clear();
        }
    }

    /// <summary>Sends until the link is closed and its queue is empty.</summary>
    public async Task WriteFrames()
    {
        try
        {
            socket.NoDelay = true;
            await foreach (var frame in outgoing.Reader.ReadAllAsync())
                await socket.SendAsync(frame);
            socket.Shutdown(SocketShutdown.Send);

            // Closing with unread bytes resets the connection, which could cost the game the last frames.
            await Task.Delay(TimeToSayGoodbye);
        }
        catch (SocketException)
        {
            // The game is gone; reading notices that too and ends the session.
        }
        finally
        {
            socket.Dispose();
        }
    }

    /// <summary>The request, or null with the reason why the payload is none.</summary>
    private static base_message? Decode(byte[] payload, out string why)
    {
        why = "";
        try
        {
            if (Frame.Unpack(payload, RequestTable.GetDecoder) is { } request)
                return request;
            why = $"no request has the id {IdOf(payload)}";
        }
        catch (Exception e)
        {
            why = $"{e.GetType().Name} for the id {IdOf(payload)}: {e.Message}";
        }

        return null;
    }

    // The id follows the flag, unless the payload is compressed.
    private static string IdOf(byte[] payload) =>
        payload is [0, var high, var low, ..] ? $"{high << 8 | low}" : payload is [not 0, ..] ? "(compressed)" : "(missing)";

    private async Task<int> Read(byte[] buffer)
    {
        try
        {
            return await socket.ReceiveAsync(buffer);
        }
        catch (SocketException e)
        {
            // An abort is the sandbox's own closing, which says why where it happens.
            if (e.SocketErrorCode != SocketError.OperationAborted)
                log.LogWarning("The link of {Whose} broke: {Error}", Whose, e.SocketErrorCode);
            return 0;
        }
        catch (ObjectDisposedException)
        {
            return 0;
        }
    }
}
