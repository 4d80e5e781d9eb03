namespace BriselGameSDK;

/// <summary>The publisher's SDK.</summary>
[NoPatchSlots]
public static class BriselSDK
{
    public static void tryPreInit(Action<bool> listener) => listener(true); // TODO(platform)
}
