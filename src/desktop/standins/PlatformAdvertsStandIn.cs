using Halvo.Ad;

namespace Purrlieu.Desktop;

/// <summary>The distribution platform's banners and videos, as placeholders.</summary>
[StandIn(HalvoAd.PhoneClass)]
public sealed class PlatformAdvertsStandIn
{
    private const int NoAdvertCode = 1;

    private SceneObject? banner;

    public void showBanner(int position, PhoneListener listener)
    {
        closeBanner();
        banner = Sheet.Open("BannerSheet");
        banner.Child("strip/closeBtn").OnClick(() =>
        {
            closeBanner();
            listener.Notify(nameof(IAdCallback.Closed));
        });
        listener.Notify(nameof(IAdCallback.Shown));
    }

    public void closeBanner()
    {
        if (banner != null)
            banner.Destroy();
        banner = null;
    }

    public void showVideo(int position, PhoneListener listener) => AdvertSheet.Play(
        isRewarded: true,
        shown: () => listener.Notify(nameof(IAdCallback.Shown)),
        failed: reason => listener.Notify(nameof(IAdCallback.Failed), NoAdvertCode, reason),
        closed: wasWatched =>
        {
            if (wasWatched)
                listener.Notify(nameof(VideoAdCallback.Rewarded));
            listener.Notify(nameof(IAdCallback.Closed));
        });
}
