/*
 * Shows a forced step in the way its type asks and passes requests on to the guide and story
 * windows. GuideManager calls showGuide; a TouchArea step then waits in its window, while the
 * timeline and transport kinds return to the manager through Advance. A window can be open but
 * still loading, when its slot has no Wnd yet. A request to hide it is then kept in a flag, which
 * OnGuideWnd or OnTalkWnd applies once the window is there.
 */
using static Module.GuideDefine;
using static WndNameDefine;

namespace Module;

/// <summary>Puts a forced step on the screen, and holds the windows of guides and stories.</summary>
public class GuideShow
{
    private readonly WndSlot<GuideWnd> m_guidewnd;
    private readonly WndSlot<ScenarioTalkWnd> m_scenariontalkwnd;
    private readonly WndSlot<ScenarioOptionWnd> m_optionWnd;
    /// <summary>
    /// Not registered in the constructor, unlike the other slots; it is reached through
    /// openTalkLogWnd and closeTalkLogWnd.
    /// </summary>
    private readonly WndSlot<TalkLogWnd> m_TalkLogWnd = new() { Layer = () => UIManager.Instance.tipsLayer, Arguments = FirstOnly };

    // Requests to hide a window that was still loading.
    private bool m_ishidewnd, m_ishidetalkwnd;

    public GuideShow()
    {
        // The guide window is known before it gets its step, because it calls back through the manager while it fills.
        m_guidewnd = Windows.Register(GUIDE_WND_NAME, new WndSlot<GuideWnd> { Layer = () => Layer, Prepare = OnGuideWnd });
        m_scenariontalkwnd = Windows.Register(SCENARIOTALK_WND_NAME, new WndSlot<ScenarioTalkWnd> { Layer = () => Layer, Opened = OnTalkWnd });
        m_optionWnd = Windows.Register(SCENARIO_OPTION_WND, new WndSlot<ScenarioOptionWnd> { Layer = () => Layer, Arguments = FirstOnly });
    }

    private static PopWindowManager Windows => PopWindowManager.Instance;

    /// <summary>
    /// The slots get this inside lambdas, so the layer is looked up when a slot asks for it and not
    /// while this object is being built.
    /// </summary>
    private static SceneObject Layer => UIManager.Instance.uiEffectLayer;

    public void showGuide(int guideId)
    {
        var step = guide_show_config.Instance.Get(guideId);
        switch ((GuideShowType)step.type)
        {
            case GuideShowType.TouchArea:
                setFocus(step);
                break;
            case GuideShowType.OpenWnd:
                onOpenWnd(step);
                break;
            case GuideShowType.TimeLine:
                DoTimeLineAction(step);
                break;
            case GuideShowType.TransPort:
                // This moves the guide on before it returns, so the next step may already be
                // showing when the lines after the switch run.
                DoTransPos(step);
                break;
        }

        if (!string.IsNullOrEmpty(step.sound))
            SoundManager.Instance.playGuideSound(step.sound);
    }

    public void stopGuide(bool hadopentalk)
    {
        // Left set, a request meant for this step would hide the window of a later one.
        m_ishidewnd = m_ishidetalkwnd = false;
        Windows.hide(GUIDE_WND_NAME);
        // Set only for a story told through OpenTalkWnd; one from OpenUnGuildeTalkWnd outlives the
        // guide.
        if (hadopentalk)
            Windows.hide(SCENARIOTALK_WND_NAME);
    }

    public void setFocus(guide_show_configItem showproto) => Windows.open(GUIDE_WND_NAME, showproto);

    /// <summary>The chain ends here; the opening of a window is expected to trigger the next.</summary>
    public void onOpenWnd(guide_show_configItem showproto) => GuideManager.Instance.stopFourceGuide();

    public void DoTimeLineAction(guide_show_configItem showproto) => TimeLineManager.Instance.StartMainSingleTimeLine(showproto.widgit_path, Advance);

    public void DoTransPos(guide_show_configItem showproto)
    {
        // For this kind of step widgit_path holds a number, not a path. A bad one is logged and
        // the guide still moves on, so that a faulty row cannot hold the player in the step.
        if (int.TryParse(showproto.widgit_path, out var navId))
            MainCharManager.Instance.SetNavData(navId, false);
        else
            LoggerHelper.Error($"Guide step {showproto.id} names no destination: \"{showproto.widgit_path}\".");
        Advance();
    }

    public void HideCurGuideShow()
    {
        if (m_guidewnd.Wnd != null)
            m_guidewnd.Wnd.hideCurGuideShow();
        else if (Windows.isOpen(GUIDE_WND_NAME))
            m_ishidewnd = true;
    }

    public void ShowCurGuideShow()
    {
        // Withdraws a hide that is still waiting for the window to load.
        m_ishidewnd = false;
        if (m_guidewnd.Wnd != null)
            m_guidewnd.Wnd.ShowCurGuideShow();
    }

    public void adjustPos(bool onlyadjust)
    {
        if (m_guidewnd.Wnd != null)
            m_guidewnd.Wnd.adjustPos(onlyadjust);
    }

    /// <summary>
    /// Without a guide window nothing restricts dragging.
    /// </summary>
    public bool getIsCanDrag() => m_guidewnd.Wnd == null || m_guidewnd.Wnd.getIsCanDrag();

    public bool showNextTalk() => m_scenariontalkwnd.Wnd != null && m_scenariontalkwnd.Wnd.onShowNextTalk();

    public void setTalkShow(bool isshow)
    {
        // Only a hide that comes while the window loads is kept; showing it, or hiding a loaded
        // window, clears the flag.
        m_ishidetalkwnd = !isshow && m_scenariontalkwnd.Wnd == null && Windows.isOpen(SCENARIOTALK_WND_NAME);
        if (m_scenariontalkwnd.Wnd != null)
            m_scenariontalkwnd.Wnd.setTalkShow(isshow);
    }

    /// <summary>With <see cref="closeTalkLogWnd"/>, for a script to register under a name of its choice.</summary>
    public BaseWnd openTalkLogWnd(SceneObject[] go, object[] list) => m_TalkLogWnd.Open(go, list);

    public void closeTalkLogWnd(object[] list) => m_TalkLogWnd.Close(list);

    private static object[] FirstOnly(object[] list) => [.. list.Take(1)];

    private void OnGuideWnd(GuideWnd wnd, SceneObject[] templates)
    {
        // The flag is used up here, so the next guide window starts visible.
        if (m_ishidewnd)
            wnd.setCompleteHide();
        m_ishidewnd = false;
    }

    private void OnTalkWnd(ScenarioTalkWnd wnd, object[] list)
    {
        // Relies on the slot holding its window by now: the repeated call then hides it and clears
        // the flag.
        if (m_ishidetalkwnd)
            setTalkShow(false);
    }

    /// <summary>
    /// Follows next_show, not fail_next_show; the manager stops the guide if that step cannot run,
    /// and does nothing if no forced step is running.
    /// </summary>
    private static void Advance() => GuideManager.Instance.execuitNextGuide(true);
}
