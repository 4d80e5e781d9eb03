/*
 * Names the kinds of event that GuideManager.TriggerEvent takes, with explicit numbers, so
 * reordering them changes no value.
 */
namespace Module;

/// <summary>The tutorial's constants.</summary>
public static class GuideDefine // TODO(mainui)
{
    public enum GuideTriggerType
    {
        JoinScene = 2,
        OpenWnd = 3,
        EnterSelfHome = 7,
        CloseWnd = 10,
        Close_NPC = 12,
        RoleLevelUp = 26,
    }
}
