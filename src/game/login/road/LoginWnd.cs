/*
 * Presents the chosen server and the account name, and turns clicks into calls on the login,
 * server list, notice and platform managers. The widgets are bound in _Awake, which then runs
 * initUI; reOpenWnd runs it again. Each server shown goes through ShowServer, which keeps this
 * window and LoginManager on the same one, and updateCurrentServer also remembers it as a choice.
 * A click on the background hands the shown server's id to startEntryGame.
 */
namespace Module;

/// <summary>Shows the server that the player is about to enter; a click anywhere enters it.</summary>
public class LoginWnd : BaseWnd
{
    private const int AgeNoticeTouchSize = 80;

    // A notice to the players of one market, in the wording of its regulator, so it is not translated.
    private const string AgeNotice = """
        《Purrlieu》适龄提示：
        1.本游戏是一款虚拟社交游戏，适用于年满12周岁及以上的用户，建议未成年人在家长监护下使用游戏产品。我们鼓励家长根据未成年的时机情况管理其游戏行为。
        2.本游戏通过游戏界面的交互，宠物搜集、交友、场景交互等玩法推进游戏内容，游戏中有少量的基于文字的陌生人社交系统。不存在部落、联盟、公会等功能。
        3.本游戏中有实名认证系统，认证为未成年人的用户将接受以下管理：
        未实名认证账号体验游戏时长累计不能超过1小时。
        未成年人用户人用户仅可在周五、周六、周日和法定节假日每日的20时至21时进行1小时的网络游戏服务。其他时间段不以任何形式为未成年人提供游戏服务。
        """;

    private Label labelServer;
    private Sprite m_stateIconSp;
    private Label accountLb;
    private Label visitLb;
    private SceneObject m_versionform;
    private ServerZoneVO? curServerVo;
    /// <summary>
    /// The last server passed to updateCurrentServer. It counts only together with lastAccount, so
    /// that one account's choice is not shown to another.
    /// </summary>
    private string? lastSelectServer;
    private string? lastAccount;

    private static ServerListManager Servers => ServerListManager.Instance;

    public override void completedOpen() => GameLauncher.destroyLoadWnd();

    public override void reOpenWnd(object[] list) => initUI();

    public void initUI()
    {
        var record = LoginData.Instance.getCurAccountData();
        // With "12" chosen under account A, reopening under A shows "12" again; under B the server
        // comes from B's record.
        var keepsChoice = lastSelectServer != null && lastAccount == LoginData.Instance.getCurAccount();
        ShowServer(keepsChoice ? Servers.getZoneVoByUniqueServerId(lastSelectServer) : Servers.ServerOf(record));
        // Without a record the labels stay as _Awake left them, with the account name hidden.
        if (record != null)
        {
            visitLb.Node.Active = false;
            accountLb.Node.Active = true;
            resetAccountName(PlatformManager.Instance.CurPlatform.DisplayName);
        }

        InitVersion();

        // After the server, whose announcements these are.
        NoticeManager.Instance.autoOpenNoticeWnd();
    }

    public void InitVersion()
    {
        m_versionform.Active = true;
        m_versionform.SetText("versionLb", "VERSION_SHOW_STR", VersionManagerV2.Instance.GetCurLocalVersionShow());
    }

    /// <summary>
    /// Reads the current account at this moment, so a caller that changes the account must do that
    /// first, as loginFromPlatform does.
    /// </summary>
    public void updateCurrentServer(string uniqueServerid)
    {
        (lastSelectServer, lastAccount) = (uniqueServerid, LoginData.Instance.getCurAccount());
        ShowServer(Servers.getZoneVoByUniqueServerId(uniqueServerid));
    }

    public void resetAccountName(string newAccountName) => accountLb.Text = newAccountName;

    /// <summary>Takes a late answer of the last-server service, unless the player has chosen meanwhile.</summary>
    public void resetLastServerFromServer(string accountStr, string lastServerId)
    {
        // An answer for an account that is no longer current is dropped too, or its server would
        // land in the wrong record.
        if (lastSelectServer != null || LoginData.Instance.getCurAccountData() is not { } record || record.account != accountStr)
            return;

        ShowServer(Servers.getZoneVoByUniqueServerId(lastServerId));
        record.last_serverid = lastServerId;
        LoginData.Instance.addAccountToHistoryData(record);
    }

    /// <summary>
    /// The manager's window slot calls this on closing, so it must exist though it does nothing.
    /// </summary>
    public void onClean() { }

    /// <summary>
    /// Passes the id and not the object, so startEntryGame looks the server up again and judges its
    /// present state. With no server shown the id is null.
    /// </summary>
    public void onEnterGame(SceneObject go) => LoginManager.Instance.startEntryGame(curServerVo?.uniqueServerid);

    public void onChangeServer(SceneObject go)
    {
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.CONNECT_SERVER);
        // OpenList is given for both callbacks, so whichever runs, the loading screen goes and the
        // list opens.
        Servers.startLoadServer(OpenList, OpenList);

        static void OpenList()
        {
            LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.CONNECT_SERVER);
            PopWindowManager.Instance.open(WndNameDefine.SERVER_LIST);
        }
    }

    public void onNotice(SceneObject go) => NoticeManager.Instance.openNoticeWnd(false);

    public void onClickAccount(SceneObject go) => PlatformManager.Instance.showAccountInfo();

    public void onCreateAccount(SceneObject go) => PlatformManager.Instance.CurPlatform.showAccoutInfo();

    public void onClickGm(SceneObject go) => PlatformManager.Instance.showCS();

    public void onClickTishi(SceneObject go) =>
        DialogManager.Instance.ShowCommonDialog(new DialogArgs { info = AgeNotice, showBtnType = DialogShowBtnType.ONE });

    public void onClickinherit(SceneObject go) { }

    protected override void _Awake()
    {
        base._Awake();
        // Divides by the screen's change scale: a scale of 1.25 gives 0.8 here.
        Node.LocalScale = Vector3.One / UIScreen.Instance.GetChangeScale();
        labelServer = Child<Label>("main/infobgsp/servernameLb");
        m_stateIconSp = Child<Sprite>("main/infobgsp/stateIcon");
        accountLb = Child<Label>("main/accountnode/acciuntLb");
        visitLb = Child<Label>("main/accountnode/VisitLb");
        m_versionform = Child("main/rightbottom/version");

        SetLabel("main/infobgsp/chooseserverLb", "Change_Server_Str");
        SetLabel("main/entertipLb", "CLICK_ANY_JOIN_GAME_STR");
        SetLabel("main/bottom/tipsLb", "FANG_CHEN_MI_STR");
        SetLabel("main/topright/noticeBtn/btnLb", "LOGIN_NOTICE_BTN_LABEL");
        SetLabel("main/topleft/accountBtn/btnLb", "ROLEINFO_LANGUAGE_ACCOUNT_STR");

        BindClick("main/clickbg", onEnterGame);
        BindClick("main/infobgsp", onChangeServer);
        BindClick("main/topright/noticeBtn", onNotice);
        BindClick("main/topleft/accountBtn", onClickAccount);
        BindClick("main/topleft/gmBtn", onClickGm);
        BindClick("main/topright/shilingtishi", onClickTishi).GetOrAdd<HitBox>().Size = new Vector2(AgeNoticeTouchSize);
        BindClick("main/accountnode", onCreateAccount).Active = false;
        // Must come before initUI, which shows the label again when there is a record.
        accountLb.Node.Active = false;
        initUI();
    }

    /// <summary>
    /// Sets both references to the server together, since a click reads this window's and the
    /// connection uses the manager's. Null clears the name and shows the state SERVER_STATE_STOP.
    /// </summary>
    private void ShowServer(ServerZoneVO? server)
    {
        LoginManager.Instance.CurServerVo = curServerVo = server;
        labelServer.Text = server?.serverName ?? "";
        GameUtils.SetServerState(m_stateIconSp, (int)(server?.serverState ?? ServerStateDefine.SERVER_STATE_STOP));
    }
}
