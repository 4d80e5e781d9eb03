using Halvo.Ad;

namespace HalvoApp;

/// <summary>The calls on the distribution platform's SDK object; each build has a subclass, and so a handle, of its own.</summary>
[NoPatchSlots]
public abstract class HalvoAndroid<TBuild>
{
    private static PhoneObject? sdkInstance;

    protected static PhoneObject Sdk =>
        sdkInstance ??= Phone.Class("com.halvoapp.lib.GameMiscSingleton").Call<PhoneObject>("getInstance");

    public static void init() => Sdk.Call("halvoinit");

    public static void login() => Sdk.Call("login");

    public static void logout() => Sdk.Call("logout");

    public static void AdInit(InitCallback callback) => Sdk.Call("halvoadinit", callback);

    public static void pay(string orderid, int price, string goodsid, string productname, string extInfo) =>
        Sdk.Call("purchase", orderid, price, goodsid, productname, extInfo);

    public static void savetomedia(string filepath) => Sdk.Call("savetomedia", filepath);

    public static void initLocalPrice(string product) => Sdk.Call("initLocalPrice", product);

    public static bool showUserCenter()
    {
        Sdk.Call("showUserCenter");
        return true;
    }

    public static bool showCS()
    {
        Sdk.Call("openFeedback");
        return true;
    }

    public static void updateGameData(string uid, string roleId, string level, string serverId, string roleName, string sname) =>
        Sdk.Call("updateGameData", uid, roleId, level, serverId, roleName, sname);

    public static void customEvent(string eventstar, string args) => Sdk.Call("customEvent", eventstar, args);

    public static bool exitHook(Action<bool>? callback) => true;
}

/// <summary>The phone's side of the app channel.</summary>
[NoPatchSlots]
public sealed class HalvoAppSDKAndroid : HalvoAndroid<HalvoAppSDKAndroid>;

/// <summary>The phone's side of the standalone build, which can also record the screen.</summary>
[NoPatchSlots]
public sealed class HalvoStandaloneAndroid : HalvoAndroid<HalvoStandaloneAndroid>
{
    public static void startrecord() => Sdk.Call("startrecord");

    public static void stoprecord() => Sdk.Call("stoprecord");
}
