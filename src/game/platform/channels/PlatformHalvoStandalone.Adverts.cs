public partial class PlatformHalvoStandalone : ATSDKInitListener
{
    private const int GuideBeforeAdverts = 3101;
    /// <summary>
    /// Ten minutes, measured between loads of the full-screen placement and not between showings.
    /// </summary>
    private const float FullScreenGapSeconds = 600;

    /// <summary>
    /// Static, so the listener is registered with the network once and is kept even if the channel
    /// object is made again.
    /// </summary>
    private static ATCallbackListener? callbackListener;

    private readonly string mPlacementId_rewardvideo_all = BuildSettings.Read("CONFIG_OF_AD_PLACEMENT_VIDEO");
    private readonly string mPlacementId_interstitial_all = BuildSettings.Read("CONFIG_OF_AD_PLACEMENT_INTERSTITIAL");
    private readonly string mPlacementId_interstitial_Full = BuildSettings.Read("CONFIG_OF_AD_PLACEMENT_FULL_SCREEN");
    private InterstitalCallback? callback;
    /// <summary>
    /// Clock time of the last full-screen load; zero means there has been none.
    /// </summary>
    private float lasttime;
    /// <summary>
    /// The placement loaded last. Showing uses it too, so that the check and the show ask for what
    /// was really requested.
    /// </summary>
    private string mCurinterstitail = "";

    /// <summary>This channel has no banners; it shows an interstitial in their place, which closes by itself.</summary>
    public override void showBanner(bool show)
    {
        // Hiding needs no work, and the guide step keeps adverts away from players who have not
        // reached it.
        if (show && !GameLauncher.isIOSReview && GuideManager.Instance.GetIsHadGuideId(GuideBeforeAdverts))
            showInterstitialAd();
    }

    public override void initAdSdk()
    {
        ATSDKAPI.initCustomMap(new() { ["sample"] = "test_data" });
        ATSDKAPI.setLogDebug(true);
        // This object is the listener, so the answer comes to initSuccess or initFail below. The
        // custom data and log setting go in before the start.
        ATSDKAPI.initSDK(BuildSettings.Read("CONFIG_OF_AD_APP_ID"), BuildSettings.Read("CONFIG_OF_AD_APP_KEY"), this);
    }

    public void initSuccess()
    {
        Log.Info("init success result= ok");
        // The first interstitial is loaded here; later ones are asked for by InterstitalCallback.
        loadInterstitialAd();
    }

    public void initFail(string message)
    {
        LoggerHelper.Warning($"init error,msg={message}");
        DelayCall(RetrySeconds, initAdSdk);
    }

    public void loadVideo()
    {
        // Makes sure the listener is registered before the load, so that its outcome is heard.
        VideoListener();
        ATRewardedVideo.Instance.loadVideoAd(mPlacementId_rewardvideo_all, new() { ["UserId"] = OriAccount });
    }

    /// <summary>A video that is closed early calls neither action.</summary>
    public void showVideo(Action? sucfun, Action<string>? errfun)
    {
        Log.Info("Developer show video....");
        // The listener is shared, so each call replaces both actions of the one before; they must
        // be set before showAd, which may lead to callbacks.
        var listener = VideoListener();
        (listener.SuccessFun, listener.ErrorFun) = (sucfun, errfun);
        ATRewardedVideo.Instance.showAd(mPlacementId_rewardvideo_all);
    }

    public void loadInterstitialAd()
    {
        if (callback == null)
            ATInterstitialAd.Instance.setListener(callback = new InterstitalCallback());

        // If the first load comes at 40 s, it is full-screen and sets lasttime to 40. A load at
        // 640 s is ordinary, since the gap must be more than 600; one at 641 s is full-screen
        // again and moves lasttime to 641.
        var isFullScreenDue = lasttime == 0 || Clock.RealTime - lasttime > FullScreenGapSeconds;
        if (isFullScreenDue)
            lasttime = Clock.RealTime;

        mCurinterstitail = isFullScreenDue ? mPlacementId_interstitial_Full : mPlacementId_interstitial_all;
        ATInterstitialAd.Instance.loadInterstitialAd(mCurinterstitail, []);
    }

    public void showInterstitialAd()
    {
        // Does nothing when no advert is ready, so callers may ask at any time.
        if (ATInterstitialAd.Instance.hasInterstitialAdReady(mCurinterstitail))
            ATInterstitialAd.Instance.showInterstitialAd(mCurinterstitail);
    }

    private ATCallbackListener VideoListener()
    {
        if (callbackListener == null)
        {
            callbackListener = new ATCallbackListener();
            Log.Info($"Developer init video....placementId:{mPlacementId_rewardvideo_all}");
            ATRewardedVideo.Instance.setListener(callbackListener);
        }

        return callbackListener;
    }
}
