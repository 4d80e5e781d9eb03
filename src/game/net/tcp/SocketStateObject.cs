using System.Net.Sockets;

namespace KQNetLib;

/// <summary>A socket and a buffer for scripts that receive asynchronously.</summary>
public class SocketStateObject
{
    public const int BUFF_SIZE = 262144;

    public Socket? webSocket;
    public byte[] buffer = new byte[BUFF_SIZE];
}
