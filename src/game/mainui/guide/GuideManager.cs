using System.Globalization;
using static Module.GuideDefine;

namespace Module;

/// <summary>Runs the tutorial: one forced step at a time, and any number of weak markers that only point.</summary>
public partial class GuideManager : BaseManager<GuideManager>
{
    private readonly GuidePacket m_packet;
    private readonly Guidetrigger m_trigger = new();
    private readonly GuideCondition m_condition = new();
    private readonly GuideShow m_showMgr = new();
    private readonly List<int> m_hadGuideIds = [];
    private int m_currentGuideFourceId;
    private bool m_isGuideIngFource;

    public GuideManager() => m_packet = new(this);

    public GuideStepState m_currentGuideState { get; private set; }

    /// <summary>The forced step that runs now, if one does.</summary>
    public guide_show_configItem? RunningStep => m_isGuideIngFource ? StepOf(m_currentGuideFourceId) : null;

    public static bool GetIsWeekGuide(int guideid) => StepOf(guideid)?.IsWeak ?? false;

    public bool getIsGuiding() => m_isGuideIngFource;

    public bool getGuideCondition(int guideId) => StepOf(guideId) is { } step && getDecide(step.condition);

    public bool getDecide(string? condition) => m_condition.Decide(condition);

    public bool GetIsHadGuideId(int guideId) => m_hadGuideIds.Contains(guideId);

    /// <summary>Starts the first of the trigger's steps whose condition holds, and tells whether there was one.</summary>
    public bool TriggerEvent(GuideTriggerType type, params object[] param)
    {
        foreach (var id in StepsReadyFor(type, param).Where(id => GetIsWeekGuide(id) || GetIsNeedTriggerNextFoucreTrigger()))
        {
            if (type == GuideTriggerType.GetNewItem && !GetIsWeekGuide(id))
                PopWindowManager.Instance.hideAllWithOutUIWnd();
            execuitGuide(id);
            return true;
        }

        return false;
    }

    /// <summary>Lets a script keep triggers from starting forced steps.</summary>
    public bool GetIsNeedTriggerNextFoucreTrigger() => true;

    public bool GetIsCanTriggerEventAndFource(GuideTriggerType type, params object[] param) =>
        (type != GuideTriggerType.EnterSelfHome || BuildingRoomManager.Instance.GetIsInSelfRoom())
        && StepsReadyFor(type, param).Any(id => !GetIsWeekGuide(id));

    public void TryExecuitGuide(int guideid)
    {
        if (CanRun(guideid))
            execuitGuide(guideid);
    }

    /// <summary>Ends the running forced step and starts what follows it.</summary>
    public void execuitNextGuide(bool isnormal) => execuitNextGuide(isnormal, null);

    public void SetStepComplete(string currentGuideID, GuideStepState state) =>
        SetStepComplete(int.Parse(currentGuideID, CultureInfo.InvariantCulture), state);

    public void SetStepComplete(int currentGuideID, GuideStepState state)
    {
        if (currentGuideID == m_currentGuideFourceId)
            m_currentGuideState = state;
    }

    /// <summary>Breaks the forced guide off without recording its step.</summary>
    public void stopFourceGuide()
    {
        if (!m_isGuideIngFource)
            return;

        m_isGuideIngFource = false;
        m_showMgr.stopGuide(m_hadopentalkwnd);
        m_currentGuideState = GuideStepState.None;
        m_hadopentalkwnd = false;
    }

    /// <summary>
    /// Ends the forced guide as though the player had been through its steps and the hints after them: what they record
    /// is recorded, so that it does not come back, and none of them is left pointing.
    /// </summary>
    public void SkipFourceGuide()
    {
        if (RunningStep is not { } step)
            return;

        List<int> passed = [m_currentGuideFourceId];
        for (var next = step.next_show; CanRun(next) && !passed.Contains(next); next = StepOf(next)!.next_show)
            passed.Add(next);

        AddRecordGuide(m_currentGuideFourceId, step.IsRecorded);
        foreach (var id in passed.Skip(1).Where(id => StepOf(id)!.IsRecorded && !GetIsHadGuideId(id)))
            Remember(id);
        stopFourceGuide();
        foreach (var marker in m_allweekUIs.Where(marker => passed.Contains(marker.GuideId)).ToList())
            marker.Dismiss();
    }

    /// <summary>Stops the forced guide; a weak step's finger has had its say once the player goes on to another place.</summary>
    public void onBeforeChangeScene()
    {
        stopFourceGuide();
        foreach (var marker in m_allweekUIs.ToList())
            marker.EndAsSeen();
    }

    public void AddRecordGuide(int guideId, bool needrecord)
    {
        if (needrecord)
            Remember(guideId);
        UserlogsManger.Instance.request_new_hand_event(guideId.ToString(CultureInfo.InvariantCulture));
    }

    public void send_role_guide_add_c2s(int id) => m_packet.send_role_guide_add_c2s(id);

    public void recv_role_guide_init_s2c(role_guide_init_s2c msg)
    {
        m_hadGuideIds.Clear();
        m_hadGuideIds.AddRange(msg.list);
    }

    public string GetParamsArrayToString(string[]? paramsArr) => string.Concat((paramsArr ?? []).Select(param => $"{param},"));

    private void Remember(int guideId)
    {
        m_hadGuideIds.Add(guideId);
        send_role_guide_add_c2s(guideId);
    }

    private static guide_show_configItem? StepOf(int guideId) => guide_show_config.Instance.Find(guideId);

    private static void HideBanner()
    {
        if (PlatformManager.Instance.CurPlatform != null)
            PlatformManager.Instance.CurPlatform.showBanner(false);
    }

    private bool CanRun(int guideId) => guideId != 0 && getGuideCondition(guideId);

    private IEnumerable<int> StepsReadyFor(GuideTriggerType type, object[] param) =>
        m_trigger.trigger(type, param)?.show_type.Where(getGuideCondition) ?? [];

    // Given window names, a step that names another window stays, and so does one whose successor cannot run yet.
    private void execuitNextGuide(bool isnormal, List<string>? wndnames)
    {
        if (RunningStep is not { } step)
            return;

        AddRecordGuide(m_currentGuideFourceId, step.IsRecorded);
        var next = isnormal ? step.next_show : step.fail_next_show;
        if (CanRun(next))
        {
            var awaitsOther = wndnames is [_, ..] && step.trigger_wnd_name.Length > 0 && !wndnames.Contains(step.trigger_wnd_name);
            if (!isnormal || !awaitsOther)
                execuitGuide(next);
        }
        else if (wndnames == null || step.next_show == 0)
        {
            stopFourceGuide();
        }
    }

    private void execuitGuide(int guideid)
    {
        if (StepOf(guideid) is not { } step)
            return;

        if (!step.IsWeak)
        {
            execute(guideid);
            return;
        }

        if (RunningStep is { } running && (guideid == running.next_show || guideid == running.fail_next_show))
            stopFourceGuide();
        ShowMarker(guideid, step);
    }

    private void execute(int guideid)
    {
        if (!getGuideCondition(guideid))
        {
            stopFourceGuide();
            return;
        }

        (m_isGuideIngFource, m_currentGuideState, m_currentGuideFourceId) = (true, GuideStepState.Running, guideid);
        beforeguide(guideid);
        m_showMgr.showGuide(guideid);
        HideBanner();
    }

    private void beforeguide(int guideid)
    {
        if (StepOf(guideid)?.isforce == (int)GuideFourceType.FOURCE)
            WorldObjectManager.Instance.MainPlayer?.procStopMove(false);
    }
}
