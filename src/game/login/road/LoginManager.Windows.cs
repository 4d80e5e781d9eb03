using static WndNameDefine;

namespace Module;

// The login windows, which reach each other through the manager.
public partial class LoginManager
{
    private readonly WndSlot<LoginBgAnimationWnd> m_loginbgWnd = new();
    private readonly WndSlot<LoginWnd> m_loginWnd = new() { Closing = wnd => wnd.onClean() };
    private readonly WndSlot<LoginRegistWnd> m_loginRegistWnd = new() { Closing = wnd => wnd.onClean() };
    private readonly WndSlot<LoginVisitBox> m_loginVisitBoxWnd = new()
    {
        Opened = (wnd, list) => wnd.setAction(list.ElementAtOrDefault(0) as Action, list.ElementAtOrDefault(1) as Action),
    };

    private static PopWindowManager Windows => PopWindowManager.Instance;

    public void updateCurrentServer(string uniqueServerid)
    {
        if (m_loginWnd.Wnd != null)
            m_loginWnd.Wnd.updateCurrentServer(uniqueServerid);
    }

    public void updateAccountName(string accountName)
    {
        if (m_loginWnd.Wnd != null)
            m_loginWnd.Wnd.resetAccountName(accountName);
    }

    public void selectAccount(string account)
    {
        if (m_loginRegistWnd.Wnd != null)
            m_loginRegistWnd.Wnd.setSelectAccount(account);
    }

    public void closeLoginMainWnd()
    {
        // The backdrop goes in any case: a guest enters from the account window, with no login window before it.
        Windows.hide(LOGINBG);
        if (m_loginWnd.Wnd != null)
            Windows.hide(LOGIN);
        if (m_loginRegistWnd.Wnd != null)
            Windows.hide(LOGINRegist);
    }

    /// <summary>Coming back after a lost link skips the login screen, so a failure there would leave nothing to click.</summary>
    private static void EnsureLoginScreen()
    {
        if (!Windows.isOpen(LOGINBG))
            Windows.open(LOGINBG);
    }

    private void RegisterWindows()
    {
        Windows.Register(LOGIN, m_loginWnd);
        Windows.Register(LOGINBG, m_loginbgWnd);
        WndBgSound[LOGINBG] = "login.mp3";
        Windows.Register(LOGINRegist, m_loginRegistWnd);
        Windows.Register(LOGIN_VISIT_BOX, m_loginVisitBoxWnd);
    }
}
