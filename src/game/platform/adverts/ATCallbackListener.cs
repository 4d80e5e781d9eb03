/// <summary>Passes a rewarded video's outcome on to whoever asked for it, and keeps the next one loaded.</summary>
public class ATCallbackListener : ATRewardedVideoListener
{
    /// <summary>
    /// Called by onReward, while ErrorFun is called when a video fails to play. Either may be null,
    /// and neither is cleared after use.
    /// </summary>
    public Action? SuccessFun;
    public Action<string>? ErrorFun;

    /// <summary>
    /// Null when another kind of channel runs, in which case no further video is loaded.
    /// </summary>
    private static PlatformHalvoStandalone? Channel => PlatformManager.Instance.CurPlatform as PlatformHalvoStandalone;

    public void onRewardedVideoAdLoaded(string placementId) => LoggerHelper.Debug("Developer onRewardedVideoAdLoaded------");

    /// <summary>
    /// A failed load is only logged; ErrorFun is left for failures to play.
    /// </summary>
    public void onRewardedVideoAdLoadFail(string placementId, string code, string message) =>
        LoggerHelper.Error($"Developer onRewardedVideoAdLoadFail------:code{code}--message:{message}");

    public void onRewardedVideoAdPlayStart(string placementId) { }

    public void onRewardedVideoAdPlayEnd(string placementId) { }

    public void onRewardedVideoAdPlayFail(string placementId, string code, string message)
    {
        LoggerHelper.Error($"Developer onRewardedVideoAdPlayFail------code:{code}---message:{message}");
        // The next video is requested before ErrorFun runs, so the reload does not depend on what
        // that callback does.
        if (Channel != null)
            Channel.loadVideo();
        ErrorFun?.Invoke(message);
    }

    /// <summary>
    /// Closing grants nothing, as the benefit comes through onReward; this only records the show
    /// and requests the next video.
    /// </summary>
    public void onRewardedVideoAdPlayClosed(string placementId, bool isReward, AdShowing callbackInfo)
    {
        Tracking.Instance.setTrackAdShow("csj", callbackInfo.adsource_id, playSuccess: true);
        if (Channel != null)
            Channel.loadVideo();
    }

    public void onRewardedVideoAdPlayClicked(string placementId) { }

    public void onReward(string placementId, AdShowing callbackInfo) => SuccessFun?.Invoke();

    public void startLoadingADSource(string placementId) { }

    public void finishLoadingADSource(string placementId) { }

    public void failToLoadADSource(string placementId) { }

    public void startBiddingADSource(string placementId) { }

    public void finishBiddingADSource(string placementId) { }

    public void failBiddingADSource(string placementId) { }
}
