namespace Module;

/// <summary>The game's own account screen, with a page each for logging in, registering and binding a guest.</summary>
public partial class LoginRegistWnd : BaseWnd
{
    private const int QuickPlayClosed = 10054;
    private const float CloseSeconds = 0.3f;

    private SceneObject m_Login;
    private AccountForm m_Regist;
    private AccountForm m_Bind;
    private TextInput mLoginAccountLabel;
    private TextInput mLoginPasswordLabel;
    private SceneObject mLoginCloseBtn;
    private SceneObject mBtnLoginDownList;
    private SceneObject m_listPanel;
    private QeGridList? m_grild;
    private WndType mShowType;

    public enum WndType
    {
        E_LOGIN = 0,
        E_REGIST = 1,
        E_BIND = 2,
    }

    private static LoginData Accounts => LoginData.Instance;

    private bool isGridShow { get => m_listPanel.Active; set => m_listPanel.Active = value; }

    public override void completedOpen() { }

    public override SceneObject getHeightEffectGo() => Child("bg");

    public override void onOpenEffectStart() => HideChild("con");

    public override void onOpenEffectEnd() => Child("con").Active = true;

    public override void onCloseEffectStart() => HideChild("con");

    public override void setDepth(int depth)
    {
        foreach (var node in new[] { Node, m_Login, m_listPanel, m_Regist.Page, m_Bind.Page })
            node.Get<Panel>()!.Depth = ++depth;

        // Whatever opens next has to lie above all pages.
        m_depth = depth + 1;
    }

    public void initUI()
    {
        if (Accounts.getTmpAccount() != null)
        {
            showBind(false);
            return;
        }

        var hasHistory = Accounts.getAccountHistoryData().Count > 0;
        mBtnLoginDownList.Active = mLoginCloseBtn.Active = hasHistory;
        if (hasHistory)
            InitHistory();
        showLogin(true);
    }

    public void showLogin(bool needRefresh)
    {
        ShowPage(WndType.E_LOGIN);
        if (m_grild == null || !needRefresh)
            return;

        var history = Accounts.getAccountHistoryData();
        history.Sort();
        m_grild.SetData([.. history]);
    }

    public void showRegist(bool needRefresh) => ShowPage(WndType.E_REGIST);

    public void showBind(bool needClose) => ShowPage(WndType.E_BIND);

    public void setSelectAccount(string account)
    {
        FillIn(account);
        isGridShow = !isGridShow;
    }

    /// <summary>Closes the window and hands over to the channel.</summary>
    public void registFinish()
    {
        PopWindowManager.Instance.hide(WndNameDefine.LOGINRegist);
        GameStart.Instance.DelayCall(CloseSeconds, () => PlatformManager.Instance.CurPlatform.loginFinish());
    }

    public void onClean() { }

    public void onClickloginBg(SceneObject go) => isGridShow = false;

    public void onClickLoginDownList(SceneObject go, bool pressed) => isGridShow ^= pressed;

    public void onClickInPut(SceneObject go, bool pressed) => isGridShow &= pressed;

    // A name and a password typed for logging in carry over to the new account; an account this device knows is not new.
    public void onClickRegist(SceneObject go)
    {
        var account = mLoginAccountLabel.Value;
        if (Accounts.findHistoryData(account) == null)
            m_Regist.CarryOver(account, mLoginPasswordLabel.Value);
        showRegist(true);
    }

    // What was typed for a new account stays while the player looks back at the login page; a bind starts afresh.
    public void onClickRegistBack(SceneObject go) => showLogin(true);

    public void onClickBindBack(SceneObject go) => visitJoinGame();

    public void onClickLoginClose(SceneObject go, bool pressed) => BackOnRelease(pressed, registFinish);

    public void onClickRegistClose(SceneObject go, bool pressed) => BackOnRelease(pressed, () => showLogin(true));

    public void onClickBindClose(SceneObject go, bool pressed) => BackOnRelease(pressed, () => Leave(m_Bind));

    public void onClickQuickPlay(SceneObject go) => FlyWordManager.Instance.showSystemError(QuickPlayClosed, true);

    /// <summary>For a template that wants a click outside to close the window; ours does not bind it.</summary>
    public void onClickBg(SceneObject go)
    {
        if (mShowType == WndType.E_LOGIN && mLoginCloseBtn.Active)
            onClickLoginClose(go, false);
    }

    protected override void _Awake()
    {
        base._Awake();
        Node.LocalScale = Vector3.One / UIScreen.Instance.GetChangeScale();
        BindClick("bgsp", onClickloginBg);
        SetUpLoginPage();
        SetUpRegistPage();
        SetUpBindPage();
        m_hadbackfunc = true;
        initUI();
    }

    // The back key does what the shown page's close button does, and asks to leave where there is none.
    public override void onClickBackFunc()
    {
        if (mShowType == WndType.E_REGIST)
            showLogin(true);
        else if (mShowType == WndType.E_BIND)
            Leave(m_Bind);
        else if (mLoginCloseBtn.Active)
            registFinish();
        else
            GameStart.showExitGameTips();
    }

    private static void BackOnRelease(bool pressed, Action goBack)
    {
        if (pressed)
            return;

        PlayUISound(SoundDefine.BACKSOUND);
        goBack();
    }

    private static void SetCaptions(SceneObject page)
    {
        page.SetText("account", "SERVER_LANGUAGE_ACCOUNT_DEFAULT_STR");
        page.SetText("password", "SERVER_LANGUAGE_PASSWARD_DEFAULT_STR");
    }

    private void SetUpLoginPage()
    {
        UseFrame(Child("BaseWndBagMiddleNode"));

        // Closing has to go through registFinish, so the base must not take the button over.
        m_closeBtn = null;
        m_Login = Child("con/login_login");
        m_listPanel = m_Login.Hide("account/accounthistory");
        mLoginCloseBtn = Frame.Child("shownode/closeBtn");
        mBtnLoginDownList = m_Login.Child("account/xiala");
        mLoginAccountLabel = AccountForm.Input(m_Login, "account", "Login_inputDesc");
        mLoginPasswordLabel = AccountForm.Input(m_Login, "password", "Login_passwordDesc");

        SetTitle("LOGIN_TITLE_STR");
        SetCaptions(m_Login);
        m_Login.SetText("btnQuickPlay/Label", "Login_Trial_btn_str");
        m_Login.Child("btnRegist").OnClick(onClickRegist).SetText("Label", "Login_Regist_btn_str");
        m_Login.Child("btnLogin").OnClick(onClickLogin).SetText("Label", "Login_Login_btn_str");
        PointerListener.Of(mBtnLoginDownList).Press = onClickLoginDownList;
        PointerListener.Of(mLoginAccountLabel.Node).Press = onClickInPut;
        PointerListener.Of(mLoginCloseBtn).Press = onClickLoginClose;
    }

    private void SetUpRegistPage()
    {
        var page = Child("con/login_regist");
        m_Regist = new AccountForm(page);
        page.SetText("titlenode/titleLb", "Login_Login_btn_str");
        page.Child("btnBack").OnClick(onClickRegistBack);
        page.Child("btnRegist").OnClick(onClickRegistRegist);
        PointerListener.Of(page.Child("btnClose")).Press = onClickRegistClose;
    }

    private void SetUpBindPage()
    {
        var page = Child("con/login_bind");
        m_Bind = new AccountForm(page);
        page.SetText("Label", "Login_Bind_title_str");
        page.SetText("Label_tips", "Login_Bind_title_tips_str");
        SetCaptions(page);
        page.SetText("password_confirm", "SERVER_LANGUAGE_Confirm_PASSWARD_DEFAULT_STR");
        page.SetText("mobile", "SERVER_LANGUAGE_MOBILE_DEFAULT_STR");
        page.Child("btnBack").OnClick(onClickBindBack);
        page.Child("btnRegist").OnClick(onClickBindRegist);
        PointerListener.Of(page.Child("btnClose")).Press = onClickBindClose;
    }

    private void InitHistory()
    {
        m_grild = m_listPanel.Child("Container").Add<QeGridList>();
        (m_grild.m_startX, m_grild.m_startY, m_grild.cellW, m_grild.cellH) = (0, -30, 290, 64);
        (m_grild.colNum, m_grild.rowNum, m_grild.m_riskdis, m_grild.totaladd) = (1, 1, -10, false);
        m_grild.direction = ScrollDirection.VERTICAL;
        m_grild.UseCells<AccountCell>(m_listPanel.Child("Cell"));
        m_grild.init();

        if (Accounts.findHistoryData(Accounts.getCurAccount()) is { } current)
            FillIn(current.account);
    }

    private void FillIn(string account)
    {
        mLoginAccountLabel.Value = account;
        if (Accounts.findHistoryData(account) is { } record)
            mLoginPasswordLabel.Value = record.password;
    }

    private void Leave(AccountForm form)
    {
        form.Clear();
        showLogin(true);
    }

    private void ShowPage(WndType type)
    {
        mShowType = type;
        m_Login.Active = Frame.Active = type == WndType.E_LOGIN;
        m_Regist.Page.Active = type == WndType.E_REGIST;
        m_Bind.Page.Active = type == WndType.E_BIND;
    }
}
