namespace Purrlieu.Desktop;

/// <summary>The standalone build's ad network, whose every advert is the placeholder.</summary>
[StandIn(ATSDKAPI.PhoneClass)]
public sealed class AdNetworkStandIn() : CallLog("Ad network")
{
    private const string NoAdvertCode = "1";

    private static readonly AdShowing Placeholder = new("placeholder");

    private readonly HashSet<string> loadedInterstitials = [];
    private PhoneListener? videos;
    private PhoneListener? interstitials;

    public void start(string appId, string appKey, PhoneListener listener) => listener.Notify(nameof(ATSDKInitListener.initSuccess));

    public void listenToVideos(PhoneListener listener) => videos = listener;

    public void listenToInterstitials(PhoneListener listener) => interstitials = listener;

    public void loadVideo(string placement, Dictionary<string, string> pairs) =>
        videos?.Notify(nameof(ATRewardedVideoListener.onRewardedVideoAdLoaded), placement);

    public void showVideo(string placement) => AdvertSheet.Play(
        isRewarded: true,
        shown: () => videos?.Notify(nameof(ATRewardedVideoListener.onRewardedVideoAdPlayStart), placement),
        failed: reason => videos?.Notify(nameof(ATRewardedVideoListener.onRewardedVideoAdPlayFail), placement, NoAdvertCode, reason),
        closed: wasWatched =>
        {
            if (wasWatched)
            {
                videos?.Notify(nameof(ATRewardedVideoListener.onRewardedVideoAdPlayEnd), placement);
                videos?.Notify(nameof(ATRewardedVideoListener.onReward), placement, Placeholder);
            }

            videos?.Notify(nameof(ATRewardedVideoListener.onRewardedVideoAdPlayClosed), placement, wasWatched, Placeholder);
        });

    public void loadInterstitial(string placement, Dictionary<string, string> pairs)
    {
        loadedInterstitials.Add(placement);
        interstitials?.Notify(nameof(ATInterstitialAdListener.onInterstitialAdLoad), placement);
    }

    public bool hasInterstitial(string placement) => loadedInterstitials.Contains(placement);

    public void showInterstitial(string placement) => AdvertSheet.Play(
        isRewarded: false,
        shown: () => interstitials?.Notify(nameof(ATInterstitialAdListener.onInterstitialAdShow), placement),
        failed: reason =>
            interstitials?.Notify(nameof(ATInterstitialAdListener.onInterstitialAdFailedToShow), placement, NoAdvertCode, reason),
        closed: _ => interstitials?.Notify(nameof(ATInterstitialAdListener.onInterstitialAdClose), placement));
}
