/// <summary>The customer-service chat. Its empty operations are there for scripts to fill.</summary>
public static class ElvaChatManager
{
    private const string ShowCommand = "aihelp show";

    public static bool isLogin;

    public static void init() { }

    public static void login() { }

    public static void logout() => isLogin = false;

    public static void showWnd() { }

    public static void showPrivacy() { }

    public static void showService() { }

    /// <summary>Whether a chat input was the command that opens the service, and so is not to be sent.</summary>
    public static bool onWordFilter(string word)
    {
        if (word != ShowCommand)
            return false;

        showWnd();
        return true;
    }
}
