namespace BriselGameSDK;

/// <summary>The publisher's SDK for the store edition: accounts, purchases and leaving the game.</summary>
[NoPatchSlots]
public static class BriselSDK
{
    public delegate void LoginSuccessDelegate(User user);
    public delegate void LoginErrorDelegate(int errno);
    public delegate void BindDelegate(User user);
    public delegate void SwitchDelegate();
    public delegate void PaySuccessDelegate();
    public delegate void PayErrorDelegate(int errno);

    internal static bool IsInUse => BuildSettings.Read(AppConfig.CONFIG_OF_PLATFORM_NAME) == nameof(PlatformChannelType.GooglePlay);

    /// <summary>Reports success at once in every other edition.</summary>
    public static void tryPreInit(Action<bool> listener)
    {
        if (IsInUse)
            init(listener);
        else
            listener(true);
    }

    public static void init(Action<bool> listener) => BriselSDKAndroid.init(listener);

    public static void setUserListerner(
        LoginSuccessDelegate? successListener, LoginErrorDelegate? errorListener,
        BindDelegate? bindListener, SwitchDelegate? switchListener) =>
        BriselSDKAndroid.setUserListerner(successListener, errorListener, bindListener, switchListener);

    public static void login() => BriselSDKAndroid.login();

    public static bool showUserCenter() => BriselSDKAndroid.showUserCenter();

    /// <summary>Whether the SDK asks the player itself; if so, the callback later gets the answer.</summary>
    public static bool exitHook(Action<bool> callback) => BriselSDKAndroid.exitHook(callback);

    public static void pay(string id, string orderId, PaySuccessDelegate? successDelegate, PayErrorDelegate? errorDelegate) =>
        BriselSDKAndroid.pay(id, orderId, successDelegate, errorDelegate);

    public static void setUserInfo(string roleId, string serverId, string roleName, string roleLevel) =>
        BriselSDKAndroid.setUserInfo(roleId, serverId, roleName, roleLevel);
}
