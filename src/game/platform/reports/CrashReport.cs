/// <summary>The crash-report SDK, which is told nothing unless the launcher has initialised it.</summary>
[NoPatchSlots]
public static class CrashReport
{
    public const string PhoneClass = "crash-reports";

    private static PhoneObject? sdk;

    public static void Init(string appId) => (sdk = Phone.Class(PhoneClass)).Call("start", appId);

    public static void EnableExceptionHandler() => sdk?.Call("watchForCrashes");

    /// <summary>The callback gets every line of the engine's console.</summary>
    public static void SetLogCallback(Action<string, string?, LogSeverity> callback) =>
        Log.Written += entry => callback(entry.Text, entry.Stack, entry.Severity);

    public static void SetUserId(string userId) => sdk?.Call("identify", userId);

    public static void ReportException(string name, string message, string stackTrace) => sdk?.Call("report", name, message, stackTrace);

    public static void AddSceneData(string key, string value) => sdk?.Call("note", key, value);
}
