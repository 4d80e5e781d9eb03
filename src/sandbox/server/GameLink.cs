using System.Net.Sockets;
using System.Threading.Channels;

namespace Purrlieu.Sandbox;

/// <summary>One game's TCP connection, as a stream of requests in and a queue of frames out.</summary>
public sealed class GameLink(Socket socket, GameFaults faults) : IPeer
{
    private const int CompressFrom = 128;
    private const int MostFramesWaiting = 20_000;
    private const int ReadSize = 4096;

    private static readonly TimeSpan TimeToSayGoodbye = TimeSpan.FromSeconds(5);

    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(MostFramesWaiting);

    // The client times an address by asking its game port over HTTP and looking for these words.
    private static ReadOnlySpan<byte> ProbeAnswer =>
        "HTTP/1.1 200 OK\r\nContent-Length: 27\r\nConnection: close\r\n\r\nrequest_get_method_not_open"u8;

    public void Receive(base_message message)
    {
        var frame = Frame.Pack(message);
        if (frame.Length >= CompressFrom || faults.CompressesEverything)
            frame = Frame.Pack(message, compress: true);

        // A game that has stopped reading must not fill the sandbox's memory.
        if (!outgoing.Writer.TryWrite(frame))
            Close();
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
                if (Decode(payload) is not { } request)
                    yield break;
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

    private static base_message? Decode(byte[] payload)
    {
        try
        {
            return Frame.Unpack(payload, RequestTable.GetDecoder);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private async Task<int> Read(byte[] buffer)
    {
        try
        {
            return await socket.ReceiveAsync(buffer);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }
}
