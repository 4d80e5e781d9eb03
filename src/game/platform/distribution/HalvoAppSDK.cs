using Halvo.Ad;

namespace HalvoApp;

/// <summary>The distribution platform's SDK on the app channel.</summary>
[NoPatchSlots]
public sealed class HalvoAppSDK : HalvoFacade<HalvoAppSDKAndroid>
{
    public static void AdInit(InitCallback callback) => HalvoAppSDKAndroid.AdInit(callback);
}
