using static Module.GuideDefine;
using static WndNameDefine;

namespace Module;

/// <summary>Puts a forced step on the screen, and holds the windows of guides and stories.</summary>
public class GuideShow
{
    private GuideWnd? m_guidewnd;
    private ScenarioTalkWnd? m_scenariontalkwnd;
    private ScenarioOptionWnd? m_optionWnd;
    private TalkLogWnd? m_TalkLogWnd;

    // Requests to hide a window that was still loading.
    private bool m_ishidewnd, m_ishidetalkwnd;

    public GuideShow()
    {
        Windows.registFunc(GUIDE_WND_NAME, openGuideWnd, closeGuideWnd);
        Windows.registFunc(SCENARIOTALK_WND_NAME, openScenarioTalkWnd, closeScenarioTalkWnd);
        Windows.registFunc(SCENARIO_OPTION_WND, openScenarioOptionWnd, closeScenarioOptionWnd);
    }

    private static PopWindowManager Windows => PopWindowManager.Instance;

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
                DoTransPos(step);
                break;
        }

        if (!string.IsNullOrEmpty(step.sound))
            SoundManager.Instance.playGuideSound(step.sound);
    }

    public void stopGuide(bool hadopentalk)
    {
        m_ishidewnd = m_ishidetalkwnd = false;
        Windows.hide(GUIDE_WND_NAME);
        if (hadopentalk)
            Windows.hide(SCENARIOTALK_WND_NAME);
    }

    public void setFocus(guide_show_configItem showproto) => Windows.open(GUIDE_WND_NAME, showproto);

    /// <summary>The chain ends here; the opening of a window is expected to trigger the next.</summary>
    public void onOpenWnd(guide_show_configItem showproto) => GuideManager.Instance.stopFourceGuide();

    public void DoTimeLineAction(guide_show_configItem showproto) => TimeLineManager.Instance.StartMainSingleTimeLine(showproto.widgit_path, Advance);

    public void DoTransPos(guide_show_configItem showproto)
    {
        if (int.TryParse(showproto.widgit_path, out var navId))
            MainCharManager.Instance.SetNavData(navId, false);
        else
            LoggerHelper.Error($"Guide step {showproto.id} names no destination: \"{showproto.widgit_path}\".");
        Advance();
    }

    public void HideCurGuideShow()
    {
        if (m_guidewnd != null)
            m_guidewnd.hideCurGuideShow();
        else if (Windows.isOpen(GUIDE_WND_NAME))
            m_ishidewnd = true;
    }

    public void ShowCurGuideShow()
    {
        m_ishidewnd = false;
        m_guidewnd?.ShowCurGuideShow();
    }

    public void adjustPos(bool onlyadjust) => m_guidewnd?.adjustPos(onlyadjust);

    public bool getIsCanDrag() => m_guidewnd?.getIsCanDrag() ?? true;

    public bool showNextTalk() => m_scenariontalkwnd?.onShowNextTalk() ?? false;

    public void setTalkShow(bool isshow)
    {
        m_ishidetalkwnd = !isshow && m_scenariontalkwnd == null && Windows.isOpen(SCENARIOTALK_WND_NAME);
        m_scenariontalkwnd?.setTalkShow(isshow);
    }

    // The window is known before it gets its step, because it calls back through the manager while it fills.
    public BaseWnd openGuideWnd(SceneObject[] go, object[] list) => BaseWnd.Create<GuideWnd>(go, list, Layer, wnd =>
    {
        m_guidewnd = wnd;
        if (m_ishidewnd)
            wnd.setCompleteHide();
        m_ishidewnd = false;
    });

    public void closeGuideWnd(object[] list) => BaseWnd.Discard(ref m_guidewnd);

    public BaseWnd openScenarioTalkWnd(SceneObject[] go, object[] list)
    {
        m_scenariontalkwnd = BaseWnd.Create<ScenarioTalkWnd>(go, list, Layer);
        if (m_ishidetalkwnd)
            setTalkShow(false);
        return m_scenariontalkwnd;
    }

    public void closeScenarioTalkWnd(object[] list) => BaseWnd.Discard(ref m_scenariontalkwnd);

    public BaseWnd openScenarioOptionWnd(SceneObject[] go, object[] list) =>
        m_optionWnd = BaseWnd.Create<ScenarioOptionWnd>(go, [.. list.Take(1)], Layer);

    public void closeScenarioOptionWnd(object[] list) => BaseWnd.Discard(ref m_optionWnd);

    /// <summary>With <see cref="closeTalkLogWnd"/>, for a script to register under a name of its choice.</summary>
    public BaseWnd openTalkLogWnd(SceneObject[] go, object[] list) =>
        m_TalkLogWnd = BaseWnd.Create<TalkLogWnd>(go, [.. list.Take(1)], UIManager.Instance.tipsLayer);

    public void closeTalkLogWnd(object[] list) => BaseWnd.Discard(ref m_TalkLogWnd);

    private static void Advance() => GuideManager.Instance.execuitNextGuide(true);
}
