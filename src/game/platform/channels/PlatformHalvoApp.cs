/*
 * Joins the shared channel flow of PlatformHalvoChannel to HalvoAppSDK and HalvoAd. Awakening
 * starts the SDK, whose JSON answers come back through the inherited message queue; a good init
 * answer lets start-up go on and then starts the adverts. The Request methods only send, and their
 * outcomes arrive later as results.
 */
using System.Text.Json.Nodes;
using Halvo.Ad;
using HalvoApp;

/// <summary>The channel inside the distribution platform's app, which brings accounts, payment and adverts.</summary>
public class PlatformHalvoApp : PlatformHalvoChannel
{
    public const string plname = "HalvoApp";

    private const int BannerPosition = 999000002;

    public static PlatformHalvoApp addToScene(SceneObject go) => UtilsGame.addComponent<PlatformHalvoApp>(go);

    public override void showBanner(bool show)
    {
        if (show)
            HalvoAd.ShowBanner(BannerPosition, new IAdCallback());
        else
            HalvoAd.closeBannerAd();
    }

    /// <summary>
    /// Runs after each successful SDK init. A failure tries again after RetrySeconds, with no limit
    /// on the number of tries, and start-up does not wait for it because IsInit is already true.
    /// </summary>
    public override void initAdSdk() => HalvoAppSDK.AdInit(new InitCallback
    {
        OnInitSuccess = () => Log.Info("init success result= ok"),
        OnInitFailed = (code, message) =>
        {
            LoggerHelper.Warning($"init error result={code},msg={message}");
            DelayCall(RetrySeconds, initAdSdk);
        },
    });

    /// <summary>
    /// Begin clears IsInit before it sends the init request, which holds start-up back until the
    /// good answer.
    /// </summary>
    protected override void _Awake() => Begin(PlatformChannelType.Plat_917);

    protected override void RequestInit() => HalvoAppSDK.init();

    protected override void RequestLogin() => HalvoAppSDK.login();

    protected override void RequestLogout() => HalvoAppSDK.logout();

    /// <summary>
    /// The amount comes in hundredths, so a row priced 6 arrives as 600. The store id is passed
    /// twice, filling two of the SDK's parameters.
    /// </summary>
    protected override void RequestPurchase(string orderId, int hundredths, string goods, string extInfo) =>
        HalvoAppSDK.pay(orderId, hundredths, goods, goods, extInfo);

    /// <summary>
    /// Only tells the player; onInit schedules the next try itself after this returns.
    /// </summary>
    protected override void ReportInitFailure(JsonNode result)
    {
        var tip = $"SDK初始化失败:{result.Text("info")} 正在重试";

        // Start-up makes the managers only once the channel is ready, so until then its own screen has to speak.
        if (Global.m_managerList == null)
            GameLauncher.setLoadText(tip);
        else
            FlyWordManager.Instance.showSystemTips(tip);
    }

    /// <summary>
    /// Here the user is a JSON text inside "data", so it needs a second parse before SignInAs can
    /// read uid, userName, time and sign.
    /// </summary>
    protected override void AcceptLogin(JsonNode result) => SignInAs(JsonNode.Parse(result.Text("data")), "halvoapp");
}
