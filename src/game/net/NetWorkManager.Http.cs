public partial class NetWorkManager
{
    private const float SensitiveHeartBeatSeconds = 3;

    /// <summary>An HTTP request whose reply marker has not come yet.</summary>
    public sealed record WaitMsg(uint p_sn, bool p_isLock);

    /// <summary>
    /// Requests still waiting for their reply marker, one entry per serial number. While one of
    /// them is locked, the waiting mask stays up.
    /// </summary>
    private readonly List<WaitMsg> m_recordList = [];
    /// <summary>
    /// True while the reconnect dialog is up, so that unlockMsg hides the top dialog only if it was
    /// opened here.
    /// </summary>
    private bool m_isShowError;

    private bool HasLockedRequest => m_recordList.Exists(request => request.p_isLock);

    public void SetHttpServer(string serverIp, string serverPort)
    {
        LoggerHelper.Debug($"{serverIp}sss{serverPort}");
        m_isInit = true;
        Global.httpClietnMgr.SetHttpServer(serverIp, serverPort);
    }

    /// <summary>With no message, this only fetches what the server has waiting.</summary>
    public void SendHttpMsg(base_message? msg, bool isLock, bool needKey)
    {
        if (Global.gameState == GameState.STOP || !m_isInit)
            return;

        // The record, the client's queue and the marker in the request share this number, so
        // unlockMsg can settle both entries from the reply's sn.
        var sn = Global.httpClietnMgr.genSn();
        recordRequestMsg(sn, isLock);
        Global.httpClietnMgr.SendMsg(sn, msg, isLock, needKey);
    }

    public void setNetSensitive() => Global.httpClietnMgr.SetHttpHeartTime(SensitiveHeartBeatSeconds);

    public void removeNetSensitive() => Global.httpClietnMgr.SetHttpHeartTime(float.NaN);

    public void recordRequestMsg(uint sn, bool isLock)
    {
        if (!m_recordList.Exists(request => request.p_sn == sn))
            m_recordList.Add(new(sn, isLock));
        if (isLock)
            LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.MSG);
    }

    /// <summary>
    /// Settles one request. Dropping it from the client's queue makes the next one the head, which
    /// can then be posted. With locked requests 5 and 6 open, the reply to 5 leaves the mask up
    /// until 6 is settled too.
    /// </summary>
    public void unlockMsg(uint sn)
    {
        Global.httpClietnMgr.deleteMsg(sn);
        m_recordList.RemoveAll(request => request.p_sn == sn);
        if (HasLockedRequest)
            return;

        if (m_isShowError)
        {
            m_isShowError = false;
            PopWindowManager.Instance.hide(WndNameDefine.TOP_DIALOG);
        }

        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.MSG);
    }

    /// <summary>
    /// Reached after a time-out, a failed request or a body that can't be unpacked. A player held
    /// by the mask is asked what to do; otherwise the oldest request is queued again silently.
    /// </summary>
    public void onHttpRequestError()
    {
        if (HasLockedRequest)
            showReconnectDialog();
        else
            Global.httpClietnMgr.reTrySend();
    }

    public void showReconnectDialog()
    {
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.MSG);
        m_isShowError = true;
        var dialog = new DialogArgs
        {
            info = LanguageManager.Instance.getLanStr(LostLinkText),
            IsShowcloseBtn = false,
            btnRightstr = LanguageManager.Instance.getLanStr("NetWork_RECONNECT_CONTINUE"),
            btnRightFunc = _ => RetryRequest(),
            btnLeftstr = LanguageManager.Instance.getLanStr("DIALOG_RETURN_LOGIN"),
            btnLeftFunc = _ => ReturnToLogin(),
        };
        // With no dialog there are no buttons to press, so the retry starts by itself.
        if (!DialogManager.Instance.ShowTopDialog(dialog))
            RetryRequest();
    }

    private void RetryRequest()
    {
        m_isShowError = false;
        // Must come before reTrySend, which takes the mask down again when the queue is empty.
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.MSG);
        Global.httpClietnMgr.reTrySend();
    }

    private void ReturnToLogin()
    {
        m_isShowError = false;
        GameStart.restartGame(beKickout: false, isAutoLogin: false);
    }

    private void recv_user_request_info_s2c(user_request_info_s2c msg) => unlockMsg(msg.sn);
}
