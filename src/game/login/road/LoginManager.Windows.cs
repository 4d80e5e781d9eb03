using static WndNameDefine;

namespace Module;

// The login windows, which reach each other through the manager.
public partial class LoginManager
{
    private LoginBgAnimationWnd? m_loginbgWnd;
    private LoginWnd? m_loginWnd;
    private LoginRegistWnd? m_loginRegistWnd;
    private LoginVisitBox? m_loginVisitBoxWnd;

    private static PopWindowManager Windows => PopWindowManager.Instance;

    public void updateCurrentServer(string uniqueServerid) => m_loginWnd?.updateCurrentServer(uniqueServerid);

    public void updateAccountName(string accountName) => m_loginWnd?.resetAccountName(accountName);

    public void selectAccount(string account) => m_loginRegistWnd?.setSelectAccount(account);

    public void closeLoginMainWnd()
    {
        // The backdrop goes in any case: a guest enters from the account window, with no login window before it.
        Windows.hide(LOGINBG);
        if (m_loginWnd != null)
            Windows.hide(LOGIN);
        if (m_loginRegistWnd != null)
            Windows.hide(LOGINRegist);
    }

    public BaseWnd openLoginWnd(SceneObject[] go, object[] list) => m_loginWnd = BaseWnd.Create<LoginWnd>(go, list);

    public void closeLoginWnd(object[] list)
    {
        m_loginWnd?.onClean();
        BaseWnd.Discard(ref m_loginWnd);
    }

    public BaseWnd openLoginBgWnd(SceneObject[] go, object[] list) => m_loginbgWnd = BaseWnd.Create<LoginBgAnimationWnd>(go, list);

    public void closeLoginBgWnd(object[] list) => BaseWnd.Discard(ref m_loginbgWnd);

    public BaseWnd openRegistWnd(SceneObject[] go, object[] list) => m_loginRegistWnd = BaseWnd.Create<LoginRegistWnd>(go, list);

    public void closeRegistWnd(object[] list)
    {
        m_loginRegistWnd?.onClean();
        BaseWnd.Discard(ref m_loginRegistWnd);
    }

    public BaseWnd openVisitBoxWnd(SceneObject[] go, object[] list)
    {
        m_loginVisitBoxWnd = BaseWnd.Create<LoginVisitBox>(go, list);
        m_loginVisitBoxWnd.setAction(list.ElementAtOrDefault(0) as Action, list.ElementAtOrDefault(1) as Action);
        return m_loginVisitBoxWnd;
    }

    public void closeVisitBoxWnd(object[] list) => BaseWnd.Discard(ref m_loginVisitBoxWnd);

    /// <summary>Coming back after a lost link skips the login screen, so a failure there would leave nothing to click.</summary>
    private static void EnsureLoginScreen()
    {
        if (!Windows.isOpen(LOGINBG))
            Windows.open(LOGINBG);
    }

    private void RegisterWindows()
    {
        Windows.registFunc(LOGIN, openLoginWnd, closeLoginWnd);
        Windows.registFunc(LOGINBG, openLoginBgWnd, closeLoginBgWnd);
        WndBgSound[LOGINBG] = "login.mp3";
        Windows.registFunc(LOGINRegist, openRegistWnd, closeRegistWnd);
        Windows.registFunc(LOGIN_VISIT_BOX, openVisitBoxWnd, closeVisitBoxWnd);
    }
}
