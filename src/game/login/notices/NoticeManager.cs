/*
 * Loads the announcements for the current server and language and opens their window when asked.
 * openNoticeWnd notes the wish and starts a request; getNoticeFromServer hands the reply to Take,
 * and the outcome goes to onLoadSuccess or onLoadFaild, which open the window, try again or give
 * up. isReqNotice stays true through all retries, so just one chain started by startReqNotice runs
 * at a time. A hash of the texts, compared with the stored one, tells whether there is something
 * unread.
 */
using System.Text.Json.Nodes;

namespace Module;

/// <summary>Fetches the operators' announcements, and decides when to show them.</summary>
public class NoticeManager : BaseManager<NoticeManager>
{
    private const string noticeKey = "Notice_Md5_Key";
    private const int Retries = 2;

    private readonly WndSlot<NoticeTabWnd> m_tabwnd;
    private List<NoticeVo>? m_data;
    private int mRetryTime;
    private NoticeHandler? Events;
    private bool isReqNotice;
    private bool ishadAutoOpened;
    private bool isAutoOpened = true;
    private bool isneedopenwnd;
    private string m_lastMd5 = StoredSettings.GetText(noticeKey);
    private string m_curMd5 = "";

    public NoticeManager() => m_tabwnd = PopWindowManager.Instance.Register<NoticeTabWnd>(WndNameDefine.NOTICE);

    public delegate void NoticeHandler();

    /// <summary>Last published first; null until a load has succeeded.</summary>
    public List<NoticeVo>? getNotices() => m_data;

    public string getNoticeUrl() => BuildSettings.Read(AppConfig.CONFIG_OF_NOTICE_ADDR);

    /// <summary>While anyone listens, a failed request is repeated until it succeeds.</summary>
    public void registEvent(NoticeHandler func) => Events += func;

    public void unRegistEvent(NoticeHandler func) => Events -= func;

    public bool hasNewNotice() => !isReqNotice && m_lastMd5 != m_curMd5;

    public void setNoticeRead()
    {
        StoredSettings.SetText(noticeKey, m_lastMd5 = m_curMd5);
        updateMainUI();
    }

    /// <summary>A place for scripts to show a mark for unread announcements.</summary>
    public void updateMainUI() { }

    public void autoOpenNoticeWnd()
    {
        if (ishadAutoOpened || !SettingManager.Instance.GetIsNeedShowAutoNotice())
            return;

        // Set only once the settings allow it, so a call that was refused can still succeed later;
        // after that the window does not open by itself again.
        ishadAutoOpened = true;
        openNoticeWnd(true);
    }

    public void openNoticeWnd(bool isauto)
    {
        (isneedopenwnd, isAutoOpened) = (true, isauto);
        // With no request running, the list is fetched anew even if one is held. During a request,
        // a list from an earlier load is shown at once; without one, the flag set above makes
        // onLoadSuccess open the window.
        if (!isReqNotice)
        {
            mRetryTime = 0;
            startReqNotice();
        }
        else if (m_data != null)
        {
            DoWhenHadNoticeData();
        }
    }

    public void tryReqNotice() => startReqNotice();

    public void startReqNotice()
    {
        if (isReqNotice)
            return;

        isReqNotice = true;
        getNoticeFromServer(onLoadSuccess, onLoadFaild);
    }

    public void getNoticeFromServer(Action? onSuccess, Action? onFaild)
    {
        var language = GameLanguageManager.Instance.getLanShort(GameLanguageManager.Instance.Lan, false);
        var server = Uri.EscapeDataString(LoginManager.Instance.CurServerVo?.serverID ?? LoginManager.default_serber_id);
        var url = $"{getNoticeUrl()}{server}&language={language}";
        // An unreadable or refused reply takes the same path as a failed connection, so both are
        // retried.
        WWWLoader.Instance.load(url, reply => (Take(reply.Text) ? onSuccess : onFaild)?.Invoke(), error =>
        {
            LoggerHelper.Error($"get notice {url} error :{error}");
            onFaild?.Invoke();
        });
    }

    private static NoticeVo ReadNotice(JsonNode? json) => new()
    {
        id = json.Number("id"),
        tab_caption = $"{json!["tab_caption"]}",
        title = $"{json["caption"]}",
        context = $"{json["contents"]}",
        showtime = $"{json["date"]}",
        bannerurl = $"{json["banner"]}",
    };

    private bool Take(string text)
    {
        List<NoticeVo> notices;
        try
        {
            var reply = JsonNode.Parse(text);
            if (reply.Text("result") != "ok")
                return false;
            // The spread runs ReadNotice for all entries here, inside the try; a lazy query would
            // throw later, outside it. On failure the earlier list and hash stay in place.
            notices = [.. reply.List("contents").Select(ReadNotice)];
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            LoggerHelper.Warning($"unreadable announcements: {e.Message}");
            return false;
        }

        // Only the body texts are hashed, in the server's order, so a changed title or date alone
        // does not count as a new announcement.
        m_curMd5 = UtilsGame.MD5Encrypt(string.Concat(notices.Select(notice => notice.context)));
        notices.Reverse();
        m_data = notices;
        updateMainUI();
        return true;
    }

    private void onLoadSuccess()
    {
        // Cleared before the listeners run, so that hasNewNotice can answer them and they can
        // start another request.
        isReqNotice = false;
        Events?.Invoke();
        DoWhenHadNoticeData();
    }

    private void onLoadFaild()
    {
        if (Events != null)
            mRetryTime = 0;
        // Without listeners the counter goes 0, 1, 2 and then stops, which makes three requests in
        // all after openNoticeWnd has reset it.
        if (mRetryTime < Retries)
        {
            mRetryTime++;
            // Calls the loader directly because isReqNotice is still true and startReqNotice would
            // return at once.
            getNoticeFromServer(onLoadSuccess, onLoadFaild);
            return;
        }

        isReqNotice = false;
        SayThereAreNone();
    }

    private void DoWhenHadNoticeData()
    {
        if (!isneedopenwnd)
            return;

        // The wish is used up even if the guide then keeps the window shut; it is dropped, not
        // postponed.
        isneedopenwnd = false;
        if (m_data is not { Count: > 0 })
            SayThereAreNone();
        else if (!GuideManager.Instance.getIsGuiding() && !GameLauncher.isIOSReview)
            PopWindowManager.Instance.open(WndNameDefine.NOTICE);
    }

    private void SayThereAreNone()
    {
        if (!isAutoOpened)
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("Notice_Not_Exist"));
    }
}
