using static Module.GuideDefine;

namespace Module;

// Decides which clicks get through, and offers a way out when the player seems stuck.
public partial class GuideWnd
{
    private const float m_touchFocusWidgettotaltime = 7;

    /// <summary>Where a sliding step's drag may end; only scripts set it.</summary>
    public Rect m_movetargetarea;

    private SceneObject m_unusualnode, m_jumpBtn;
    private PointerListener? m_currentFocusListener;
    private bool m_istouchFocusWidgetCounttime;
    private float m_hadtouchFocusWidgetDuartion;

    protected override void OnUpdate()
    {
        if (!m_istouchFocusWidgetCounttime)
            return;

        m_hadtouchFocusWidgetDuartion += Clock.Delta;
        if (m_hadtouchFocusWidgetDuartion >= m_touchFocusWidgettotaltime)
        {
            m_istouchFocusWidgetCounttime = false;
            DoShowUnusualUI();
        }
    }

    protected override void _OnDestroy()
    {
        ForgetTarget();
        base._OnDestroy();
    }

    private static bool IsInside(Rect area, Vector3 point) =>
        point.X > area.Min.X && point.X < area.Max.X && point.Y > area.Min.Y && point.Y < area.Max.Y;

    /// <summary>Whether the blocking layer takes a click at this place in the world.</summary>
    private bool onGuideCheck(Vector3 worldPoint)
    {
        // The top dialog stands over the guide, which it hides meanwhile, and takes its own clicks.
        if (PopWindowManager.Instance.isOpen(WndNameDefine.TOP_DIALOG))
            return false;
        if (m_ishide)
            return true;

        var point = Node.ToLocalPoint(worldPoint);
        if (!IsInside(m_toucharea, point))
            return m_data.Finger != GuideWordFingerType.FINGERSLIP || !IsInside(m_movetargetarea, point);

        if (!OperatingSystem.IsWindows())
            CheckTouchAreaInCurrentFocusWidget();
        return false;
    }

    private void onClickPrevent()
    {
        if (m_ishide)
            return;

        if (m_data.Clicks is not (GuideTriggerEvent.WITH_DIALOG or GuideTriggerEvent.WITH_SMALLDIALOG))
        {
            CheckTouchAreaInCurrentFocusWidget();
            return;
        }

        // The story's last page ends the step by itself.
        var step = m_data;
        var storyWentOn = Guide.showNextTalk();
        if (Guide.RunningStep == step && !shownextTalk() && !storyWentOn)
            Finish(GuideStepState.PreventEnd);
    }

    private void onClickPreventTrigger(SceneObject go) => go.Active = false;

    private void onClickJump() => Guide.stopFourceGuide();

    private void CheckTouchAreaInCurrentFocusWidget()
    {
        if (!m_unusualnode.Active && m_data.HasTouchArea && !IsTargetInReach())
            DoShowUnusualUI();
    }

    private bool IsTargetInReach()
    {
        if (m_currentFocusWidget != null)
            return m_currentFocusWidget.Node.ActiveInTree && CalcClickLocAndSizeByWidget(m_currentFocusWidget).Overlaps(m_toucharea);

        var target = CalcClickLocAndSize();
        return target.Overlaps(m_toucharea) && target.Overlaps(Rect.FromCenter(Vector2.Zero, new(Screen.Width, Screen.Height)));
    }

    // A listener of our own beside the target's, which may be replaced at any time.
    private void CheckClickWidget()
    {
        if (m_currentFocusWidget == null)
            return;

        var listener = m_currentFocusWidget.Node.Get<PointerListener>();
        if (listener == null || listener.Click == null)
            return;

        m_currentFocusListener = m_currentFocusWidget.Node.Add<PointerListener>();
        m_currentFocusListener.Click = OnGuideWidgetClick;
    }

    private void ForgetTarget()
    {
        if (m_currentFocusListener != null)
        {
            m_currentFocusListener.Click = null;
            m_currentFocusListener.Destroy();
        }

        (m_currentFocusListener, m_currentFocusWidget) = (null, null);
    }

    private void OnGuideWidgetClick(SceneObject go) => m_istouchFocusWidgetCounttime |= m_isinit && !m_ishide;

    private void DoShowUnusualUI()
    {
        m_unusualnode.Active = true;
        m_jumpBtn.SetText("btnLb", "GUIDE_UNUSUAL_JUMP_STR");
    }

    private void ResetSkip() => (m_unusualnode.Active, m_istouchFocusWidgetCounttime, m_hadtouchFocusWidgetDuartion) = (false, false, 0);
}
