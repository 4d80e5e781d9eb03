using System.Buffers.Binary;
using KQNetLib;

/// <summary>Reads the body of an HTTP reply into the message pump.</summary>
public class HttpMsgReader
{
    private readonly NetMsgReader m_msgReader = new();

    /// <summary>Hands on every frame; of a body that is cut short it hands on none, and gives false.</summary>
    public bool Read(byte[] recvBuff)
    {
        if (Envelope.Unpack(recvBuff) is not { } frames)
            return false;

        foreach (var frame in frames)
            m_msgReader.Read(frame, frame.Length, 0);
        Reset();
        return true;
    }

    public ushort getPackNum(byte[] recvBuff) => getChildPackNum(recvBuff, 0);
    public ushort getChildPackNum(byte[] recvBuff, int startIndex) =>
        BinaryPrimitives.ReadUInt16BigEndian(recvBuff.AsSpan(startIndex));
    public void Reset() => m_msgReader.Reset();
}
