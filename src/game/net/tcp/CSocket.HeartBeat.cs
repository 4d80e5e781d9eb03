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

    private static uint ClientMilliseconds => (uint)(long)Math.Ceiling(Clock.ExactRealTime * 1000);

    public void sendHeartBeat()
    {
        if (!m_heartBeatTag)
            return;

        m_heartBeatTag = false;
        m_lastSendHeartBeatTime = Clock.RealTime;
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

    private void CheckHeartBeat()
    {
        if (m_heartBeatTag)
        {
            // The server hears the wall clock: frames slowed past their longest, or a stall, must not keep the link silent.
            if (Clock.RealTime - m_lastSendHeartBeatTime > HEART_BEAT_TIME_S)
                sendHeartBeat();
        }
        else if (Clock.UnscaledTime - m_lastHeartBeatTime > HEART_BEAT_TIME_S + HEART_BEAT_TIMEOUT_TIME_S)
        {
            Log.Info("============TCP Connect HeatBeat Timeout=================");
            onDisConnect();
        }
    }
}
