namespace HalvoApp;

/// <summary>What both builds offer of the distribution platform's SDK. Results come back through the channel's queue.</summary>
[NoPatchSlots]
public abstract class HalvoFacade<TBuild>
{
    public static void init() => HalvoAndroid<TBuild>.init();

    public static void login() => HalvoAndroid<TBuild>.login();

    public static void logout() => HalvoAndroid<TBuild>.logout();

    /// <summary>The price is in hundredths.</summary>
    public static void pay(string orderid, int price, string goodsid, string productname, string extInfo) =>
        HalvoAndroid<TBuild>.pay(orderid, price, goodsid, productname, extInfo);

    public static void savetomedia(string filepath) => HalvoAndroid<TBuild>.savetomedia(filepath);

    public static void initLocalPrice(string product) => HalvoAndroid<TBuild>.initLocalPrice(product);

    public static bool showUserCenter() => HalvoAndroid<TBuild>.showUserCenter();

    public static bool showCS() => HalvoAndroid<TBuild>.showCS();

    public static void updateGameData(string uid, string roleId, string level, string serverId, string roleName, string sname) =>
        HalvoAndroid<TBuild>.updateGameData(uid, roleId, level, serverId, roleName, sname);

    /// <summary>The platform is told of no events.</summary>
    public static void customEvent(string eventstar, string args) { }

    /// <summary>Always leaves quitting to the game.</summary>
    public static bool exitHook(Action<bool>? callback) => true;
}
