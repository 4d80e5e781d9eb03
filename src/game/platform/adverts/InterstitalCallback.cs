/*
 * Logs each interstitial callback and asks the standalone channel for another advert when one is
 * shown and again when one is closed. The channel creates one of these before its first load and
 * hands it to ATInterstitialAd.setListener, after which the ad network drives the methods. The
 * callbacks keep no state here: which placement is loaded next is decided in the channel's
 * loadInterstitialAd. Failures are put into a single text by Failure, and the log lines are
 * written by Note and NoteSource.
 */
using System.Runtime.CompilerServices;

/// <summary>Logs what happens to interstitial adverts, and keeps the next one loaded.</summary>
public class InterstitalCallback : ATInterstitialAdListener
{
    /// <summary>
    /// The cast gives null when the build runs on another channel, and the callbacks then log
    /// without loading.
    /// </summary>
    private static PlatformHalvoStandalone? Channel => PlatformManager.Instance.CurPlatform as PlatformHalvoStandalone;

    public void onInterstitialAdLoad(string placementId) => Note(placementId);

    public void onInterstitialAdLoadFail(string placementId, string code, string message) => Note(Failure(placementId, code, message));

    public void onInterstitialAdShow(string placementId)
    {
        Note(placementId);
        if (Channel != null)
            Channel.loadInterstitialAd();
    }

    public void onInterstitialAdFailedToShow(string placementId, string code, string message) =>
        Note(Failure(placementId, code, message));

    public void onInterstitialAdClose(string placementId)
    {
        // This load chooses the placement anew, so a long showing can make the full-screen one due
        // by now.
        if (Channel != null)
            Channel.loadInterstitialAd();
        Note(placementId);
    }

    public void onInterstitialAdClick(string placementId) => Note(placementId);

    public void onInterstitialAdStartPlayingVideo(string placementId) => Note(placementId);

    public void onInterstitialAdEndPlayingVideo(string placementId) => Note(placementId);

    public void onInterstitialAdFailedToPlayVideo(string placementId, string code, string message) =>
        Note(Failure(placementId, code, message));

    public void startLoadingADSource(string placementId) => NoteSource();

    public void finishLoadingADSource(string placementId) => NoteSource();

    public void failToLoadADSource(string placementId) => NoteSource();

    public void startBiddingADSource(string placementId) => NoteSource();

    public void finishBiddingADSource(string placementId) => NoteSource();

    public void failBiddingADSource(string placementId) => NoteSource();

    private static string Failure(string placementId, string code, string message) => $"{placementId}--code:{code}--msg:{message}";

    /// <summary>
    /// The compiler fills in the calling method's name, so Note must be called straight from a
    /// callback; through a helper, the log would name the helper instead.
    /// </summary>
    private static void Note(string detail, [CallerMemberName] string what = "") =>
        LoggerHelper.Debug($"Developer callback {what} :{detail}");

    private static void NoteSource([CallerMemberName] string what = "") => LoggerHelper.Debug($"Developer {what}------");
}
