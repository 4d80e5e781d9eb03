/// <summary>The crash-report SDK.</summary>
[NoPatchSlots]
public static class CrashReport
{
    public static void Init(string appId) { } // TODO(platform)

    public static void EnableExceptionHandler() { } // TODO(platform)

    public static void SetLogCallback(Action<string, string?, LogSeverity> callback) { } // TODO(platform)

    public static void SetUserId(string userId) { } // TODO(platform)

    public static void ReportException(string name, string message, string stackTrace) { } // TODO(platform)

    public static void AddSceneData(string key, string value) { } // TODO(platform)
}
