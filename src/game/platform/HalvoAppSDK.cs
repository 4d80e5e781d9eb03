namespace HalvoApp;

/// <summary>The distribution platform's SDK.</summary>
[NoPatchSlots]
public static class HalvoAppSDK
{
    public static void savetomedia(string filepath) { } // TODO(platform)
}
