using System.Net;
using System.Net.Sockets;

namespace Purrlieu.Sandbox;

/// <summary>The two neighbouring loopback ports, taken together so that a start has both or fails.</summary>
public sealed class Ports : IDisposable
{
    private const int TriesForAnyPair = 100;

    private Ports(int port)
    {
        Http = Listen(port);
        try
        {
            Game = Listen(GamePort);
        }
        catch (IOException)
        {
            Http.Dispose();
            throw;
        }
    }

    public Socket Http { get; }

    /// <summary>Already listening; the game server accepts from it.</summary>
    public Socket Game { get; }

    public int HttpPort => ((IPEndPoint)Http.LocalEndPoint!).Port;
    public int GamePort => HttpPort + 1;
    public string HttpAddress => $"http://{IPAddress.Loopback}:{HttpPort}";

    /// <summary>Takes <paramref name="port"/> and the next one, or any free pair for 0.</summary>
    public static Ports Take(int port)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new Ports(port);
            }
            catch (IOException) when (port == 0 && attempt < TriesForAnyPair)
            {
                // The neighbour of the port that the system picked was taken.
            }
        }
    }

    public void Dispose()
    {
        Http.Dispose();
        Game.Dispose();
    }

    private static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (Exception e) when (e is SocketException or ArgumentOutOfRangeException)
        {
            socket.Dispose();
            throw new IOException($"Port {port} is taken or not allowed; choose another with --port.", e);
        }
    }
}
