using Module;
using static WndNameDefine;

/// <summary>Tells the player that a button belongs to a feature which is not there yet.</summary>
public static class UnbuiltFeature
{
    private static readonly string[] Windows = [];

    public static bool Owns(string wndName) => Windows.Contains(wndName);

    public static void ShowTip() => FlyWordManager.Instance.showSystemTipsWithLanguageKey("FEATURE_NOT_BUILT");
}
