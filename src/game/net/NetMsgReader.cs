namespace KQNetLib;

/// <summary>Reassembles frames from received bytes and gives them to the message pump.</summary>
public class NetMsgReader
{
    public const int MAX_BUFFER_SIZE = FrameCutter.BufferSize;

    private readonly FrameCutter m_cutter = new((buffer, start, count) => MessagePump.Instance.receive(buffer, start, count));

    public void Read(byte[] recvBuff, int buffLen, int offset) => m_cutter.Append(recvBuff.AsSpan(offset, buffLen));
    public void proMsg() => m_cutter.Cut();
    public int getPackLen(byte[] buff) => Frame.ReadLength(buff);
    public void Reset() => m_cutter.Reset();
}
