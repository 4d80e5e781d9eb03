namespace Module;

// What other windows ask of the guide's display, the weak markers, and stories that scripts tell.
public partial class GuideManager
{
    private readonly List<GuideWeekUI> m_allweekUIs = [];
    private bool m_hadopentalkwnd;

    public bool GetGuideIsOnlyDialog() => RunningStep?.Clicks == GuideDefine.GuideTriggerEvent.WITH_DIALOG;

    public bool getIsCanDrag() => !m_isGuideIngFource || m_showMgr.getIsCanDrag();

    public void HideCurGuideShow()
    {
        if (m_isGuideIngFource)
            m_showMgr.HideCurGuideShow();
    }

    public void ShowCurGuideShow(bool onlyadjust)
    {
        if (m_isGuideIngFource)
            m_showMgr.ShowCurGuideShow();
        adjustPos(onlyadjust);
    }

    /// <summary>Finds the target again. Unless <paramref name="onlyadjust"/>, a target that is gone stops the guide.</summary>
    public void adjustPos(bool onlyadjust)
    {
        if (m_isGuideIngFource)
            m_showMgr.adjustPos(onlyadjust);
    }

    public void AdjustOnlyCurGuideShow() => adjustPos(true);

    public bool showNextTalk() => m_showMgr.showNextTalk();

    public void setTalkShow(bool isshow) => m_showMgr.setTalkShow(isshow);

    /// <summary>Tells a story that ends when the forced guide stops.</summary>
    public void OpenTalkWnd(int talkId, Action? finAct, Action? closeAct)
    {
        m_hadopentalkwnd = true;
        Tell(finAct, [talkId, null, closeAct]);
    }

    public void OpenUnGuildeTalkWnd(int talkId, Action? finAct) => Tell(finAct, [talkId]);

    // Walks a copy, since a marker that ends may add its successor.
    public void execuitNextGuideOnOpenWnd(string wndnamd) => m_allweekUIs.ToList().ForEach(marker => marker.execuitNextGuideOnOpenWnd(wndnamd));

    public void DesTroyWeekUI(GuideWeekUI weekui) => m_allweekUIs.RemoveAll(marker => ReferenceEquals(marker, weekui));

    private static void Tell(Action? finished, object?[] list) =>
        PopWindowManager.Instance.OpenWithCloseCallBack(WndNameDefine.SCENARIOTALK_WND_NAME, _ => finished?.Invoke(), list);

    private void ShowMarker(int guideId, guide_show_configItem step)
    {
        var sprite = GetSpriteByPath(step);
        if (sprite == null || sprite.Node is not { } target)
            return;

        if (target.Get<HitBox>() == null)
        {
            LoggerHelper.Error("弱引导 点必须有碰撞体");
            return;
        }

        // Not from the node, which still carries a marker that ended in this frame.
        var marker = m_allweekUIs.Find(other => other.Node == target);
        if (marker == null)
            m_allweekUIs.Add(marker = target.Add<GuideWeekUI>());
        marker.InitUI(guideId);
        HideBanner();
    }
}
