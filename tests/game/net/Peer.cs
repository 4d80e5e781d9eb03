using System.Net;
using System.Net.Sockets;
using kq_net;

namespace Purrlieu.Game.Tests.Net;

/// <summary>The server's end of a real connection, driven by the test.</summary>
internal sealed class Peer : IDisposable
{
    public const string Address = "127.0.0.1";
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private NetworkStream? link;

    public Peer() => listener.Start();

    public ushort Port => (ushort)((IPEndPoint)listener.LocalEndpoint).Port;

    private NetworkStream Link => link ??= Accept();

    public void Send(base_message message) => Send(Frame.Pack(message));

    public void Send(byte[] bytes) => Link.Write(bytes);

    /// <summary>
    /// Waits for the client's next request, which must be of this class; heartbeats, which the client sends by the wall clock
    /// whenever one is due, are passed over unless one is what is awaited.
    /// </summary>
    public T Expect<T>() where T : base_message
    {
        while (true)
        {
            var request = Frame.Unpack(Read(Frame.ReadLength(Read(Frame.LengthSize))), RequestTable.GetDecoder);
            if (request is heart_beat_c2s && typeof(T) != typeof(heart_beat_c2s))
                continue;
            return Assert.IsType<T>(request);
        }
    }

    public void ExpectClose() => Assert.Equal(-1, Link.ReadByte());

    public byte[] Read(int count)
    {
        var bytes = new byte[count];
        Link.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Ends this side of the connection as a server's goodbye does, and goes on reading.</summary>
    public void StopSending() => Link.Socket.Shutdown(SocketShutdown.Send);

    /// <summary>Closes this connection; the next use waits for a new one.</summary>
    public void HangUp()
    {
        link?.Dispose();
        link = null;
    }

    public void Dispose()
    {
        HangUp();
        listener.Dispose();
    }

    private NetworkStream Accept()
    {
        Assert.True(listener.Server.Poll(Patience, SelectMode.SelectRead), "The client never connected");
        var limit = (int)Patience.TotalMilliseconds;
        return new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = limit, WriteTimeout = limit };
    }
}
