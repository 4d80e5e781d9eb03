/// <summary>Carries the game's frames in signed HTTP requests, one at a time and in order.</summary>
public partial class HttpClientManager : OskBehaviour
{
    public const float TIME_OUT = 10;
    public const float HTTP_DEFAULT_HEARTBEAT_TIME_S = 10;
    public const float HTTP_RETRY_DELAY_TIME = 3;

    // Counted per frame rather than measured, so that a stalled game does not time its request out.
    private const float WaitPerFrame = 0.0333f;

    private sealed class MSG_SEND(uint sn, byte[] data)
    {
        public readonly uint p_sn = sn;
        public readonly byte[] p_data = data;

        /// <summary>Still to be posted.</summary>
        public bool p_sendTag = true;
    }

    private readonly HttpMsgReader m_msgReader = new();
    private readonly HttpMsgWriter m_msgWriter = new();
    private readonly List<MSG_SEND> m_msgSendList = [];
    private WebRequest? m_curWWW;
    private float m_wwwTime;
    private float m_delaySendTime;
    private float m_heartBeatTime;
    private float m_heartBeatInverval = HTTP_DEFAULT_HEARTBEAT_TIME_S;

    protected override void _Awake() => Node.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (Global.netWorkMgr is not { P_isTcpconnect: false })
            return;

        if (m_msgSendList.Count == 0)
            heartBeat();
        else if (!updateSend() && m_curWWW is { } request)
            Await(request);
    }

    public void SendMsg(uint sn, base_message? msg, bool waitForReply, bool needKey)
    {
        if (needKey)
            createKey();

        var marker = new user_request_info_c2s(LoginData.Instance.uid, m_key, m_sign, sn);
        m_msgSendList.Add(new(sn, m_msgWriter.Writer(msg is null ? [marker] : [msg, marker])));
        updateSend();
    }

    /// <summary>Posts the oldest request if it is due; true if it did.</summary>
    public bool updateSend()
    {
        if (m_msgSendList is not [var head, ..])
            return false;

        if (m_delaySendTime > 0)
        {
            m_delaySendTime -= Clock.Delta;
            return false;
        }

        if (!head.p_sendTag || m_curWWW is not null)
            return false;

        m_curWWW = WebRequest.Post(m_url, head.p_data);
        head.p_sendTag = false;
        m_wwwTime = 0;
        return true;
    }

    public void deleteMsg(uint sn) => m_msgSendList.RemoveAll(request => request.p_sn == sn);

    public void reTrySend()
    {
        if (m_msgSendList is not [var head, ..])
        {
            LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.MSG);
            return;
        }

        head.p_sendTag = true;
        m_delaySendTime = HTTP_RETRY_DELAY_TIME;
    }

    /// <summary>Polls for pushed messages while the player is in the world.</summary>
    public void heartBeat()
    {
        if (Global.gameState != GameState.GAMING || Global.loadingMgr is null || Global.loadingMgr.isInSceneLoading())
            return;

        m_heartBeatTime += Clock.Delta;
        if (m_heartBeatTime < m_heartBeatInverval)
            return;

        m_heartBeatTime = 0;
        ForceHeartBeat();
    }

    public void ForceHeartBeat() => NetWorkManager.Instance.SendMsg(null, isLock: false);

    /// <param name="time">Seconds between heartbeats; NaN restores the default.</param>
    public void SetHttpHeartTime(float time) => m_heartBeatInverval = float.IsNaN(time) ? HTTP_DEFAULT_HEARTBEAT_TIME_S : time;

    /// <summary>Posts whatever has not left yet, and reads no more answers.</summary>
    public void clearAll()
    {
        foreach (var request in m_msgSendList.Where(request => request.p_sendTag))
            WebRequest.Post(m_url, request.p_data);

        m_msgSendList.Clear();
        m_curWWW = null;
        m_heartBeatTime = 0;
    }

    private void Await(WebRequest request)
    {
        m_wwwTime += WaitPerFrame;
        if (!request.IsDone && m_wwwTime <= TIME_OUT)
            return;

        m_curWWW = null;
        using (request)
        {
            if (request is not { IsDone: true, Error: null } || !m_msgReader.Read(request.Bytes))
                NetWorkManager.Instance.onHttpRequestError();
        }
    }
}
