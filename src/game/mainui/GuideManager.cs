/*
 * Answers questions about the tutorial with fixed values and keeps no state: no guide is running,
 * dragging is allowed and events trigger nothing. The methods that return nothing have empty
 * bodies, so calling them has no effect.
 */
namespace Module;

/// <summary>Runs the tutorial.</summary>
public class GuideManager : BaseManager<GuideManager>
{
    public bool getIsGuiding() => false; // TODO(mainui)

    public bool getIsCanDrag() => true; // TODO(mainui)

    public bool TriggerEvent(GuideDefine.GuideTriggerType type, params object[] param) => false; // TODO(mainui)

    public void execuitNextGuide(bool isnormal) { } // TODO(mainui)

    public void execuitNextGuideOnOpenWnd(string wndnamd) { } // TODO(mainui)

    public void stopFourceGuide() { } // TODO(mainui)

    public void ShowCurGuideShow(bool onlyadjust) { } // TODO(mainui)

    public void HideCurGuideShow() { } // TODO(mainui)

    public void AdjustOnlyCurGuideShow() { } // TODO(mainui)

    public bool GetGuideIsOnlyDialog() => false; // TODO(mainui)

    public bool GetIsCanTriggerEventAndFource(GuideDefine.GuideTriggerType type, params object[] param) => false; // TODO(mainui)

    public void onBeforeChangeScene() { } // TODO(mainui)

    /// <summary>
    /// GuideCondition reads this for its guide check, so there a flag of 0 holds and a flag of 1
    /// does not.
    /// </summary>
    public bool GetIsHadGuideId(int guideId) => false; // TODO(mainui)
}
