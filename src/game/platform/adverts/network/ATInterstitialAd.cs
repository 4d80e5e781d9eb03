/// <summary>The ad network's interstitial adverts.</summary>
[NoPatchSlots]
public class ATInterstitialAd
{
    /// <summary>
    /// One shared object, though it holds no state of its own: each call goes on to
    /// ATSDKAPI.Network.
    /// </summary>
    public static ATInterstitialAd Instance { get; } = new();

    /// <summary>
    /// The listener is wrapped by PhoneListener.For before it crosses to the phone's side. Set it
    /// before the first load, or that load's outcome may go unheard.
    /// </summary>
    public void setListener(ATInterstitialAdListener listener) =>
        ATSDKAPI.Network.Call("listenToInterstitials", PhoneListener.For(listener));

    /// <summary>
    /// Returns nothing: the outcome arrives later as onInterstitialAdLoad or
    /// onInterstitialAdLoadFail.
    /// </summary>
    public void loadInterstitialAd(string placementId, Dictionary<string, string> pairs) =>
        ATSDKAPI.Network.Call("loadInterstitial", placementId, pairs);

    /// <summary>
    /// Answers at once, unlike loading. The channel asks this with the same placement id just
    /// before it shows an advert.
    /// </summary>
    public bool hasInterstitialAdReady(string placementId) => ATSDKAPI.Network.Call<bool>("hasInterstitial", placementId);

    public void showInterstitialAd(string placementId) => ATSDKAPI.Network.Call("showInterstitial", placementId);
}

/// <summary>Hears what becomes of interstitial adverts.</summary>
public interface ATInterstitialAdListener : IAdSourceListener
{
    void onInterstitialAdLoad(string placementId);
    void onInterstitialAdLoadFail(string placementId, string code, string message);
    void onInterstitialAdShow(string placementId);
    void onInterstitialAdFailedToShow(string placementId, string code, string message);
    void onInterstitialAdClose(string placementId);
    void onInterstitialAdClick(string placementId);
    void onInterstitialAdStartPlayingVideo(string placementId);
    void onInterstitialAdEndPlayingVideo(string placementId);
    void onInterstitialAdFailedToPlayVideo(string placementId, string code, string message);
}
