namespace HalvoApp;

/// <summary>The distribution platform's SDK for the standalone build.</summary>
[NoPatchSlots]
public static class HalvoStandaloneSDK
{
    public static void savetomedia(string filepath) { } // TODO(platform)
}
