/// <summary>Sets up the ad network that serves the standalone build.</summary>
[NoPatchSlots]
public static class ATSDKAPI
{
    public const string PhoneClass = "ad-network";

    internal static PhoneObject Network => Phone.Class(PhoneClass);

    public static void initCustomMap(Dictionary<string, string> customMap) => Network.Call("setCustomData", customMap);

    public static void setLogDebug(bool isDebug) => Network.Call("setVerbose", isDebug);

    public static void initSDK(string appId, string appKey, ATSDKInitListener listener) =>
        Network.Call("start", appId, appKey, PhoneListener.For(listener));
}

/// <summary>Hears whether the ad network is ready.</summary>
public interface ATSDKInitListener
{
    void initSuccess();
    void initFail(string message);
}

/// <summary>Hears how the ad network's search among its sources goes.</summary>
public interface IAdSourceListener
{
    void startLoadingADSource(string placementId);
    void finishLoadingADSource(string placementId);
    void failToLoadADSource(string placementId);
    void startBiddingADSource(string placementId);
    void finishBiddingADSource(string placementId);
    void failBiddingADSource(string placementId);
}
