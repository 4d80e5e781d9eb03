namespace Purrlieu.Desktop;

/// <summary>Logs what would go to the attribution service.</summary>
[StandIn(AppsFlyerUtils.PhoneClass)]
public sealed class AttributionStandIn() : CallLog("Attribution");

/// <summary>Logs what would go to the analytics service.</summary>
[StandIn(FireBaseUtils.PhoneClass)]
public sealed class AnalyticsStandIn() : CallLog("Analytics");

/// <summary>Logs what would go to the install-tracking service, except for its key.</summary>
[StandIn(Tracking.PhoneClass)]
public sealed class TrackingStandIn() : CallLog("Install tracking")
{
    public void start(string appKey, string channel) => Answer(nameof(start), [channel]);
}

/// <summary>Logs what would go to the crash-report service; the errors themselves are in the log already.</summary>
[StandIn(CrashReport.PhoneClass)]
public sealed class CrashReportStandIn() : CallLog("Crash reports")
{
    public void report(string name, string message, string stackTrace) => Answer(nameof(report), []);
}
