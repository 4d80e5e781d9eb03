using System.Globalization;

namespace Module;

/// <summary>The red envelopes' state and the server time at which the next one may be opened.</summary>
public class HongbaoData
{
    private const int SecondsPerMinute = 60;

    public HongbaoState m_recv_state = HongbaoState.CANNOT_RECV;
    public long m_next_recv_time;

    public void InitData(hongbao_init_s2c msg) => Take(msg.next_recv_time, msg.recv_state);

    public void InitData(hongbao_reinit_s2c msg) => Take(msg.next_recv_time, msg.recv_state);

    public void UpdateRecvState(hongbao_recv_state_s2c msg) => Take(msg.next_recv_time, msg.recv_state);

    public HongbaoState GetRecvState() => m_recv_state;

    public bool CanRecv() => m_recv_state == HongbaoState.CAN_RECV;

    public bool CannotRecv() => m_recv_state == HongbaoState.CANNOT_RECV;

    public bool MaxCount() => m_recv_state == HongbaoState.MAX_COUNT;

    public bool ActClosed() => m_recv_state == HongbaoState.ACT_CLOSED;

    /// <summary>Minutes and seconds until the next one, minutes not wrapped into hours; empty once it is due.</summary>
    public string GetNextRecvString()
    {
        long now = ServerDataTimeManager.Instance.getCurrentTimeStamp();
        if (now >= m_next_recv_time)
            return "";

        var left = m_next_recv_time - now;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left / SecondsPerMinute, left % SecondsPerMinute);
    }

    /// <summary>A time of 0 keeps the one held.</summary>
    private void Take(long nextRecvTime, ushort recvState)
    {
        m_recv_state = (HongbaoState)recvState;
        if (nextRecvTime != 0)
            m_next_recv_time = nextRecvTime;
    }
}
