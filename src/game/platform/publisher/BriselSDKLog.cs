namespace BriselGameSDK;

/// <summary>The publisher's event log.</summary>
[NoPatchSlots]
public static class BriselSDKLog
{
    public static void LogOnce(string eventName) { } // TODO(platform)
}
