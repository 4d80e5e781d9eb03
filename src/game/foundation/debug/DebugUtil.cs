/// <summary>The stored flag that makes this a debug device, which starts with its own configuration.</summary>
[NoPatchSlots]
public static class DebugUtil
{
    public const string key = "DebugFlagKey";

    public static string getidurl => BuildSettings.AddressCheckServer + "/ip/show";

    public static bool isDebug() => StoredSettings.Has(key);

    public static void openDebugVersion()
    {
        StoredSettings.SetInt(key, 1);
        StoredSettings.Flush();
    }

    public static void closeDebugVersion()
    {
        StoredSettings.Delete(key);
        StoredSettings.Flush();
    }

    /// <summary>Asks whether the debug window may open. A service that answers anything but "ok" gets no call.</summary>
    public static void openDebugWnd(Action<bool> result)
    {
        if (isDebug())
        {
            result(true);
            return;
        }

        WebService.Get(getidurl, answer =>
        {
            if (answer == "ok")
                result(true);
        }, _ => result(false));
    }
}
