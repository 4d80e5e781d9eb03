namespace KQNetLib;

public partial class CSocket
{
    public const float HEART_BEAT_TIME_S = 20;
    public const float HEART_BEAT_TIMEOUT_TIME_S = 40;

    // A slow answer says little about the server's time, and small corrections would only make movement jitter.
    private const int TrustedRoundTripMs = 199;
    private const int ToleratedDriftMs = 200;

    /// <summary>The last heartbeat has been answered, so the next may go.</summary>
    private volatile bool m_heartBeatTag;

    // One heartbeat is out at a time; the send thread hands it back once it is encoded.
    private readonly MessagePool<heart_beat_c2s> m_heartBeats = new(capacity: 2);

    private double? m_lastHeartBeatTime;
    private double m_lastSendHeartBeatTime;

    // The device's clock as well: a loop that counts each frame as a fixed step lets real time fall behind it.
    private DateTime m_lastSendHeartBeatDate;

    private static uint ClientMilliseconds => (uint)(long)Math.Ceiling(Clock.ExactRealTime * 1000);

    public void sendHeartBeat()
    {
        if (!m_heartBeatTag)
            return;

        m_heartBeatTag = false;
        m_lastSendHeartBeatTime = Clock.RealTime;
        m_lastSendHeartBeatDate = Device.UtcNow;
        m_lastHeartBeatTime ??= Clock.UnscaledTime;
        var msg = m_heartBeats.Take();
        msg.ctime = ClientMilliseconds;
        SendMsg(msg);
    }

    public void onHeartBeatRecv(heart_beat_s2c msg)
    {
        m_heartBeatTag = true;
        m_lastHeartBeatTime = Clock.UnscaledTime;

        var roundTrip = (int)(ClientMilliseconds - msg.ctime);
        var estimate = msg.stime + roundTrip / 2;
        var clock = ServerDataTimeManager.Instance;
        var hasDrifted = estimate - clock.P_ServerTime is > ToleratedDriftMs or < -ToleratedDriftMs;
        if (!clock.GetIsHadInitServerTime() || (roundTrip <= TrustedRoundTripMs && hasDrifted))
            clock.SetServerTimeStamp(estimate);
    }

    /// <summary>
    /// Sends a heartbeat if the link has been silent for long. Asked every tick, since the periodic check comes by game time, and
    /// the server hears the wall clock: frames slowed past their longest, a stall, or frames that take longer than they count
    /// must not keep the link silent.
    /// </summary>
    public void KeepAlive()
    {
        var silent = Math.Max(Clock.RealTime - m_lastSendHeartBeatTime, (Device.UtcNow - m_lastSendHeartBeatDate).TotalSeconds);
        if (IsConnected() && m_heartBeatTag && silent > HEART_BEAT_TIME_S)
            sendHeartBeat();
    }

    private void CheckHeartBeat()
    {
        if (m_heartBeatTag)
        {
            KeepAlive();
        }
        else if (Clock.UnscaledTime - m_lastHeartBeatTime > HEART_BEAT_TIME_S + HEART_BEAT_TIMEOUT_TIME_S)
        {
            Log.Info("============TCP Connect HeatBeat Timeout=================");
            onDisConnect();
        }
    }
}
