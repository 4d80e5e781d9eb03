using static Module.GuideDefine;

namespace Module;

/// <summary>A weak step's finger, which sits on its target and blocks nothing.</summary>
public class GuideWeekUI : OskBehaviour
{
    // Kept, because a restart may have replaced the manager by the time the marker goes.
    private readonly GuideManager m_guide = GuideManager.Instance;

    private SceneObject? m_guideWeekGo;
    private Widget m_fingerwd;
    private GuideFingerTween m_fingerTween;
    private Vector3 m_restingPlace;
    private int m_guideid;
    private guide_show_configItem m_guideprotodata;
    private GuideWeekUIHideType m_iswaitnext;
    private float m_iswaitshowtriggertime;
    private bool m_isdestroy;
    private float m_pointedSeconds;

    private const float PointsForSeconds = 30;

    public enum GuideWeekUIHideType
    {
        NULL = 0,
        FirstShow_delay = 1,
        WaitNext_trigger = 2,
    }

    /// <summary>The step whose finger this is.</summary>
    public int GuideId => m_guideid;

    private GuideNextTriggerType EndsOn => (GuideNextTriggerType)m_guideprotodata.next_trigger;

    public void InitUI(int guideId)
    {
        (m_guideid, m_guideprotodata, m_pointedSeconds) = (guideId, guide_show_config.Instance.Get(guideId), 0);
        if (m_guideWeekGo == null)
            init();
        initFinger();
        InitFirstShow();
    }

    public void execuitNextGuideOnOpenWnd(string wndname)
    {
        if (!m_isdestroy && EndsOn == GuideNextTriggerType.WAIT_WND_OPEN && m_guideprotodata.next_trigger_para == wndname)
            DoNextWeekGuide();
    }

    public void onClickGuide(SceneObject go)
    {
        if (!m_isdestroy && m_iswaitnext != GuideWeekUIHideType.WaitNext_trigger && EndsOn == GuideNextTriggerType.DIR_NEXT)
            DoNextWeekGuide();
    }

    protected override void OnUpdate()
    {
        if (m_iswaitnext == GuideWeekUIHideType.NULL)
        {
            Point();
            return;
        }

        m_iswaitshowtriggertime += Clock.Delta;
        var isFirst = m_iswaitnext == GuideWeekUIHideType.FirstShow_delay;
        if (m_iswaitshowtriggertime >= (isFirst ? m_guideprotodata.first_trigger_delay_time : m_guideprotodata.unforce_retrigger_time))
            SetWeekUIType(GuideWeekUIHideType.NULL);
    }

    // A finger that stands over a window would cover what the window draws there, as its close button, and so would one
    // beside what the main screen folds out, as its places; one that the player has let be for a good while has had its say.
    private void Point()
    {
        if (m_isdestroy || m_guideWeekGo == null)
            return;

        var screen = UICenterManager.Instance.p_mainWnd;
        var windowOpen = PopWindowManager.Instance.isHaveOpenWnd() || screen != null && screen.HasFoldedOutBeside(Node);
        m_guideWeekGo.Active = !windowOpen;
        if (!windowOpen && (m_pointedSeconds += Clock.Delta) >= PointsForSeconds)
            EndAsSeen();
    }

    protected override void _OnDestroy()
    {
        Leave();
        base._OnDestroy();
    }

    private void init()
    {
        m_guideWeekGo = Node.AddChild(PopWindowManager.Instance.p_guideweekGo);
        m_fingerwd = m_guideWeekGo.Child<Widget>("fingersp");
        m_fingerTween = m_fingerwd.Node.GetOrAdd<GuideFingerTween>();
        m_restingPlace = m_fingerwd.Node.LocalPosition;
        ResigtEvent();
    }

    private void ResigtEvent() => PointerListener.Of(Node).Click += onClickGuide;

    private void initFinger()
    {
        m_fingerwd.Node.LocalPosition = m_restingPlace;
        m_fingerTween.Point(m_guideprotodata, m_guideprotodata.arrow_type);
    }

    private void InitFirstShow()
    {
        if (m_guideprotodata.first_trigger_delay_time != 0)
            SetWeekUIType(GuideWeekUIHideType.FirstShow_delay);
    }

    private void SetWeekUIType(GuideWeekUIHideType hidetype)
    {
        (m_iswaitnext, m_iswaitshowtriggertime) = (hidetype, 0);
        if (hidetype == GuideWeekUIHideType.NULL)
            ShowWeekUI();
        else
            m_guideWeekGo!.Active = false;
    }

    private void ShowWeekUI()
    {
        if (m_guide.getGuideCondition(m_guideid))
            m_guideWeekGo!.Active = true;
        else
            DestoryWeekGuide();
    }

    private void DoNextWeekGuide()
    {
        var finished = m_guideid;
        m_guide.AddRecordGuide(finished, m_guideprotodata.IsRecorded);
        m_guide.TryExecuitGuide(m_guideprotodata.next_show);

        // A successor with the same target has taken this marker over.
        if (m_guideid != finished)
            return;

        if (m_guideprotodata.unforce_retrigger_time != 0 && m_guide.getGuideCondition(finished))
            SetWeekUIType(GuideWeekUIHideType.WaitNext_trigger);
        else
            DestoryWeekGuide();
    }

    /// <summary>Goes as though followed, recorded as the row asks, without starting what comes next.</summary>
    public void EndAsSeen()
    {
        if (m_isdestroy)
            return;

        m_guide.AddRecordGuide(m_guideid, m_guideprotodata.IsRecorded);
        DestoryWeekGuide();
    }

    /// <summary>Goes without recording anything or starting what comes next.</summary>
    public void Dismiss()
    {
        if (!m_isdestroy)
            DestoryWeekGuide();
    }

    private void DestoryWeekGuide()
    {
        Leave();
        m_guideWeekGo!.Destroy();
        Destroy();
    }

    private void Leave()
    {
        m_isdestroy = true;
        var pointerListener = Node.Get<PointerListener>();
        if (pointerListener != null)
            pointerListener.Click -= onClickGuide;
        m_guide.DesTroyWeekUI(this);
    }
}
