/*
 * Writes events to the publisher's SDK, with every public method passing through one check of the
 * edition. Events for LogOnce also go through a store of reported names, which sends each name
 * once per installation.
 */
namespace BriselGameSDK;

/// <summary>The publisher's event log, which only the store edition writes to.</summary>
[NoPatchSlots]
public static class BriselSDKLog
{
    private static readonly OnceOnlyEvents Once = new("briselsdk_log_", BriselSDKAndroid.customEvent);

    /// <summary>
    /// The edition check surrounds Report, so an event skipped in another edition is not marked as
    /// reported.
    /// </summary>
    public static void LogOnce(string eventName) => IfInUse(() => Once.Report(eventName));

    public static void LogRepeate(string eventName) => customEvent(eventName);

    public static void customEvent(string eventName) => IfInUse(() => BriselSDKAndroid.customEvent(eventName));

    public static void customEvent(string eventName, int num) => IfInUse(() => BriselSDKAndroid.customEvent(eventName, num));

    public static void customEvent(string eventName, string label, int acc) =>
        IfInUse(() => BriselSDKAndroid.customEvent(eventName, label, acc));

    public static void customEvent(string eventName, string label, string json) =>
        IfInUse(() => BriselSDKAndroid.customEvent(eventName, label, json));

    private static void IfInUse(Action send)
    {
        if (BriselSDK.IsInUse)
            send();
    }
}
