using Module;

namespace Purrlieu.Journeys;

/// <summary>The steps of the login road that many journeys share.</summary>
public static class LoginSteps
{
    public const string Password = "tuna-and-toast";
    public const string Accounts = "LoginRegist";
    public const string News = "NoticeTabWnd";
    public const string LoginPage = "con/login_login/";
    public const string RegisterPage = "con/login_regist/";

    extension(Game game)
    {
        /// <summary>The account, and the role's name, that a start gives this player.</summary>
        public string Account => game.Player;

        /// <summary>Waits for the login window and clicks it.</summary>
        public void EnterGame() => game.Click("Login", "main/clickbg");

        public void Register(string name)
        {
            game.Click(Accounts, LoginPage + "btnRegist");
            game.FillForm(RegisterPage, name);
            game.Click(Accounts, RegisterPage + "btnRegist");
        }

        public void FillForm(string page, string name)
        {
            game.Type(Accounts, page + "account/Editor", name);
            game.Type(Accounts, page + "password/Editor", Password);
            game.Type(Accounts, page + "password_confirm/Editor", Password);
        }

        public void CloseNews()
        {
            game.Click(game.WaitForWindow(News).FindDescendant("closeBtn")!);
            game.WaitUntilGone(News);
        }

        /// <summary>Leaves things as an earlier visit would, with today's announcements put away.</summary>
        internal void RememberAccount(bool withRole)
        {
            var uid = game.Sandbox.ProvideAccount(game.Account, Password, withRole);
            LoginData.Instance.addAccountToHistoryData(new AccountData { account = game.Account, password = Password, uid = uid });
            LoginData.Instance.setCurAccount(game.Account);
            game.PutAnnouncementsAway();
        }

        internal void PutAnnouncementsAway()
        {
            StoredSettings.SetInt("noticeshow", 1);
            StoredSettings.SetText("noticeshowtime", $"{Device.UtcNow.ToLocalTime():MM.dd}");
        }
    }
}
