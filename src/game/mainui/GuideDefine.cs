namespace Module;

/// <summary>The tutorial's constants.</summary>
public static class GuideDefine // TODO(mainui)
{
    public enum GuideTriggerType
    {
        OpenWnd = 3,
        CloseWnd = 10,
    }
}
