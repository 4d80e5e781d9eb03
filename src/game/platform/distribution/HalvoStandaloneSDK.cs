namespace HalvoApp;

/// <summary>The distribution platform's SDK in the standalone build.</summary>
[NoPatchSlots]
public sealed class HalvoStandaloneSDK : HalvoFacade<HalvoStandaloneAndroid>
{
    public static void startrecord() => HalvoStandaloneAndroid.startrecord();

    public static void stoprecord() => HalvoStandaloneAndroid.stoprecord();

    /// <summary>The platform has already put the recording where it belongs.</summary>
    public static void saverecord(string vediopath) { }
}
