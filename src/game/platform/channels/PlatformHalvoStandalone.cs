/*
 * Joins the shared channel flow to HalvoStandaloneSDK and reports installs, logins and first
 * entries to Tracking. SDK answers arrive through the inherited queue: init, login, purchase and
 * logout are handled by PlatformHalvoChannel, and the remaining actions reach OnOtherResult.
 * Recording runs over the same road, with StartRecord sending the request and the "vedio" answer
 * starting the clock.
 */
using System.Text.Json.Nodes;
using HalvoApp;

/// <summary>The distribution platform's standalone build, which adds screen recording, an ad network and install tracking.</summary>
public partial class PlatformHalvoStandalone : PlatformHalvoChannel
{
    public const string plname = "HalvoStandalone";

    private const string RegisteredKey = "HALVO_STANDLONE_REG";

    /// <summary>
    /// NaN marks that nothing is recorded, since any number, zero included, could be a real clock
    /// time.
    /// </summary>
    private float startrecordtime = float.NaN;

    public static PlatformHalvoStandalone addToScene(SceneObject go)
    {
        // Tracking starts before the channel is added, so it is ready when a login or an entry
        // reports to it.
        Tracking.Instance.init(BuildSettings.Read("CONFIG_OF_TRACKING_APP_KEY"), "_default_");
        return UtilsGame.addComponent<PlatformHalvoStandalone>(go);
    }

    public override void entrygame(bool isFirst)
    {
        if (isFirst)
            Tracking.Instance.setEvent("EnterGame");
        // Runs on every entry, not just the first. The load sends OriAccount, which only a login
        // fills in.
        loadVideo();
    }

    /// <summary>-1 while nothing is being recorded.</summary>
    public int getRecordingtimeS() => float.IsNaN(startrecordtime) ? -1 : (int)(Clock.RealTime - startrecordtime);

    public void StartRecord()
    {
        // The loading screen stays up until the "vedio" answer, where OnRecordingAnswered hides
        // it.
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.MSG);
        HalvoStandaloneSDK.startrecord();
    }

    public void StopRecord()
    {
        // Cleared at once without waiting for the SDK, so getRecordingtimeS gives -1 from here on.
        startrecordtime = float.NaN;
        HalvoStandaloneSDK.stoprecord();
    }

    protected override void _Awake() => Begin(PlatformChannelType.HALVO_STANDALONE);

    protected override void RequestInit() => HalvoStandaloneSDK.init();

    protected override void RequestLogin() => HalvoStandaloneSDK.login();

    protected override void RequestLogout() => HalvoStandaloneSDK.logout();

    protected override void RequestPurchase(string orderId, int hundredths, string goods, string extInfo) =>
        HalvoStandaloneSDK.pay(orderId, hundredths, goods, goods, extInfo);

    protected override void ReportInitFailure(JsonNode result) => LoggerHelper.Error($"onInit error:{result.Text("data")}");

    protected override void AcceptLogin(JsonNode result)
    {
        // Must come first: it fills Account with the MD5 of the uid, which both tracking calls
        // below send.
        SignInAs(result, "halvoquenby");
        // The key holds no account, so registration is reported once per set of stored settings; a
        // second account on the same device reports only its login.
        if (!StoredSettings.Has(RegisteredKey))
        {
            StoredSettings.SetInt(RegisteredKey, 1);
            // Saved before reporting, so a stop in between cannot lead to a second registration.
            StoredSettings.Flush();
            Tracking.Instance.register(Account);
        }

        Tracking.Instance.login(Account, null);
    }

    /// <summary>
    /// The action names must match the SDK's spelling exactly, "vedio" included.
    /// </summary>
    protected override void OnOtherResult(string action, JsonNode result)
    {
        switch (action)
        {
            case "notice":
                FlyWordManager.Instance.showSystemTips(result.Text("data"));
                break;
            case "vedio":
                // Here "ret" is read as text, either "success" or a message for the player,
                // whereas init, login and purchase carry a number in it.
                OnRecordingAnswered(result.Text("ret"));
                break;
            case "vediosave":
                HalvoStandaloneSDK.saverecord(result.Text("ret"));
                break;
            default:
                LoggerHelper.Error($"UnKnown BridgeMsg:{result.ToJsonString()}");
                break;
        }
    }

    private void OnRecordingAnswered(string answer)
    {
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.MSG);
        // Time counts from the answer, not the request: asked at 100 s and answered at 102 s, a
        // recording shows 10 at 112.9 s, as the fraction is cut off.
        if (answer == "success")
            startrecordtime = Clock.RealTime;
        else
            FlyWordManager.Instance.showSystemTips(answer);
    }
}
