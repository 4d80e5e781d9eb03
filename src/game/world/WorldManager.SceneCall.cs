namespace World;

// The one call that waits for the next map to be ready.
public partial class WorldManager
{
    private SceneCall? m_sceneFunc;

    public delegate void SceneFinFunc(object[]? args);

    public delegate void SceneReplaceFunc();

    public enum SceneCallPriority
    {
        BACK_WND = 0,
        CLICK_WND = 1,
        GUIDE_HIGH = 2,
    }

    public record SceneCall(
        SceneFinFunc p_func, object[]? p_args, SceneCallPriority p_priority, SceneReplaceFunc? p_replacefunc, bool p_needLoading);

    public bool getIsHaveSceneChangedFunc() => m_sceneFunc != null;

    /// <summary>Of two calls the more urgent stays, or else the newer; the other hears of it through its replace callback.</summary>
    public void addSceneChangedFunc(
        SceneFinFunc backfunc, object[]? args, SceneCallPriority priority, SceneReplaceFunc? replacefunc = null, bool needLoading = false)
    {
        if (priority < m_sceneFunc?.p_priority)
        {
            replacefunc?.Invoke();
            return;
        }

        m_sceneFunc?.p_replacefunc?.Invoke();
        m_sceneFunc = new(backfunc, args, priority, replacefunc, needLoading);
    }

    public void callSceneChangedFunc()
    {
        if (m_sceneFunc == null && !IsGuideDue())
            ShowWelcomeWindows();

        if (m_sceneFunc is { } call)
        {
            var isGuiding = GuideManager.Instance.getIsGuiding();
            var outranksGuide = call.p_priority == SceneCallPriority.GUIDE_HIGH;
            if (isGuiding && outranksGuide)
                GuideManager.Instance.stopFourceGuide();
            if (!isGuiding || outranksGuide)
                call.p_func(call.p_args);
        }

        m_sceneFunc = null;
    }

    /// <summary>
    /// One sign-in window greets a visit at the most: the check-in while a day of it waits, or else the month's calendar.
    /// Closing the check-in does not bring up the calendar; on such a visit the menu's dot tells of an unsigned day.
    /// </summary>
    private static void ShowWelcomeWindows()
    {
        var checkIn = SevenCheckinManager.Instance;
        if (checkIn.TakeSceneGreeting())
            PopWindowManager.Instance.open(WndNameDefine.SEVEN_CHECKIN_WND);
        else if (!checkIn.HasGreeted)
            MonthSignManager.Instance.TestOpenServenTips();
        PartyManager.Instance.TryShowTipWnd();
    }

    private bool IsGuideDue() => BoolIsInGuide
        || GuideManager.Instance.getIsGuiding()
        || GuideManager.Instance.GetIsCanTriggerEventAndFource(GuideDefine.GuideTriggerType.JoinScene, [SceneId])
        || GuideManager.Instance.GetIsCanTriggerEventAndFource(GuideDefine.GuideTriggerType.EnterSelfHome, []);
}
