/*
 * Forwards the game's account, purchase, exit and event calls to an SDK object on the phone's
 * side, fetched on first use and kept in a static field. Outcomes arrive later through listener
 * objects, which run the delegates the caller passed in. Start-up, payment and exit each get a new
 * listener, while all account events share one that is kept and refilled. Call setUserListerner
 * before login, or no delegate is there to hear the result.
 */
using static BriselGameSDK.BriselSDK;

namespace BriselGameSDK;

/// <summary>The calls on the publisher's SDK object on the phone's side.</summary>
[NoPatchSlots]
public static class BriselSDKAndroid
{
    private static PhoneObject? sdkInstance;
    private static ILoginListener? userListener;

    private static PhoneObject activity => Phone.Activity;

    private static PhoneObject Sdk => sdkInstance ??= Phone.Class("com.brisel.sdk.BriselGame").Call<PhoneObject>("getInstance");

    /// <summary>
    /// The SDK's error code is dropped here, so the caller learns only true or false.
    /// </summary>
    public static void init(Action<bool> listener) => Sdk.Call("sdkInitialize", activity,
        new ISdkInitListener { onSuccessDelegate = () => listener(true), onErrorDelegate = _ => listener(false) }, false);

    /// <summary>The SDK is given one listener for good; later calls only change its actions.</summary>
    public static void setUserListerner(
        LoginSuccessDelegate? successListener, LoginErrorDelegate? errorListener,
        BindDelegate? bindListener, SwitchDelegate? switchListener)
    {
        // Must be read before the next line fills the field; afterwards the listener is never null
        // and the SDK would not be handed it.
        var isNew = userListener == null;
        userListener ??= new();
        (userListener.onSuccessDelegate, userListener.onErrorDelegate) = (successListener, errorListener);
        (userListener.onBindDelegate, userListener.onSwitchDelegate) = (bindListener, switchListener);
        if (isNew)
            Sdk.Call("setLoginCallback", userListener);
    }

    public static void login()
    {
        // Only a warning: the login still goes ahead.
        if (userListener == null)
            LoggerHelper.Warning("please set the user listener first!!");
        Sdk.Call("login");
    }

    public static bool showUserCenter() => Sdk.Call<bool>("showUserCenter");

    /// <summary>
    /// The returned bool is the SDK's immediate answer; the player's choice comes later through the
    /// callback, true for leaving and false for staying.
    /// </summary>
    public static bool exitHook(Action<bool> callback) => Sdk.Call<bool>("exitGameHook", activity,
        new IExitListener { onSuccessDelegate = () => callback(true), onCancelDelegate = () => callback(false) });

    /// <summary>
    /// Each purchase has its own listener, so the delegates of one cannot replace those of another
    /// still open.
    /// </summary>
    public static void pay(string id, string orderId, PaySuccessDelegate? successDelegate, PayErrorDelegate? errorDelegate) =>
        Sdk.Call("pay", activity, id, "", orderId,
            new IPayListener { onSuccessDelegate = successDelegate, onErrorDelegate = errorDelegate });

    public static void setUserInfo(string roleId, string serverId, string roleName, string roleLevel) =>
        Sdk.Call("setUserInfo", roleId, serverId, roleName, roleLevel);

    public static void customEvent(string eventName) => Sdk.Call("customEvent", activity, eventName);

    public static void customEvent(string eventName, int num) => Sdk.Call("customEvent", activity, eventName, num);

    public static void customEvent(string eventName, string label, int acc) => Sdk.Call("customEvent", activity, eventName, label, acc);

    public static void customEvent(string eventName, string label, string json) =>
        Sdk.Call("customEvent", activity, eventName, label, json);
}
