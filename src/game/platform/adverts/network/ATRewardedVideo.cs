/// <summary>The ad network's rewarded videos.</summary>
[NoPatchSlots]
public class ATRewardedVideo
{
    public static ATRewardedVideo Instance { get; } = new();

    /// <summary>
    /// The standalone channel calls this once, from VideoListener, before it loads or shows a
    /// video.
    /// </summary>
    public void setListener(ATRewardedVideoListener listener) => ATSDKAPI.Network.Call("listenToVideos", PhoneListener.For(listener));

    /// <summary>
    /// The channel passes the player's platform account in the pairs under "UserId". The outcome
    /// comes through the listener, as onRewardedVideoAdLoaded or onRewardedVideoAdLoadFail.
    /// </summary>
    public void loadVideoAd(string placementId, Dictionary<string, string> pairs) => ATSDKAPI.Network.Call("loadVideo", placementId, pairs);

    public void showAd(string placementId) => ATSDKAPI.Network.Call("showVideo", placementId);
}

/// <summary>Names the source whose advert was shown.</summary>
[NoPatchSlots]
public sealed record AdShowing(string adsource_id);

/// <summary>Hears what becomes of rewarded videos.</summary>
public interface ATRewardedVideoListener : IAdSourceListener
{
    void onRewardedVideoAdLoaded(string placementId);
    void onRewardedVideoAdLoadFail(string placementId, string code, string message);
    void onRewardedVideoAdPlayStart(string placementId);
    void onRewardedVideoAdPlayEnd(string placementId);
    void onRewardedVideoAdPlayFail(string placementId, string code, string message);
    /// <summary>
    /// Closing is reported apart from the reward: isReward tells whether the video earned one, so a
    /// close alone is no proof of it.
    /// </summary>
    void onRewardedVideoAdPlayClosed(string placementId, bool isReward, AdShowing callbackInfo);
    void onRewardedVideoAdPlayClicked(string placementId);
    void onReward(string placementId, AdShowing callbackInfo);
}
