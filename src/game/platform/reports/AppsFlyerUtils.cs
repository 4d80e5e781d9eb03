/// <summary>Reports events to the attribution SDK.</summary>
[NoPatchSlots]
public static class AppsFlyerUtils
{
    public static void log_first_launch() { } // TODO(platform)
}
