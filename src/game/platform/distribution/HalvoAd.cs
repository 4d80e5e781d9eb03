namespace Halvo.Ad;

/// <summary>The distribution platform's own adverts, each known by its position id.</summary>
[NoPatchSlots]
public static class HalvoAd
{
    public const string PhoneClass = "platform-adverts";

    public static void ShowBanner(int pos, IAdCallback callback) => Phone.Class(PhoneClass).Call("showBanner", pos, callback);

    public static void closeBannerAd() => Phone.Class(PhoneClass).Call("closeBanner");

    public static void ShowVideoAd(int pos, VideoAdCallback callback) => Phone.Class(PhoneClass).Call("showVideo", pos, callback);
}

/// <summary>Hears whether the platform's adverts are ready.</summary>
[NoPatchSlots]
public class InitCallback : PhoneListener
{
    public Action? OnInitSuccess;
    public Action<int, string>? OnInitFailed;

    public void Succeeded() => OnInitSuccess?.Invoke();

    public void Failed(int code, string message) => OnInitFailed?.Invoke(code, message);
}

/// <summary>Hears what becomes of one advert.</summary>
[NoPatchSlots]
public class IAdCallback : PhoneListener
{
    public Action? OnAdShow;
    public Action<int, string>? OnAdShowFailed;
    public Action? OnAdClick;
    public Action? OnAdClose;

    public void Shown() => OnAdShow?.Invoke();

    public void Failed(int code, string message) => OnAdShowFailed?.Invoke(code, message);

    public void Clicked() => OnAdClick?.Invoke();

    public void Closed() => OnAdClose?.Invoke();
}

/// <summary>Also hears when a video has earned its reward.</summary>
[NoPatchSlots]
public class VideoAdCallback : IAdCallback
{
    public Action? OnAdReward;

    public void Rewarded() => OnAdReward?.Invoke();
}
