using static WndNameDefine;

public partial class PopWindowManager
{
    private const int DepthsPerWindow = 20;
    private const float MaskOpacity = 0.7f;

    // Of queued and showing windows, always ascending; a close leaves a gap, so that nothing above it moves.
    private readonly OrderedDictionary<string, int> m_showingWndsorder = [];
    private string m_topbackwndname = "";
    private string m_curbgsoundwnd = "";

    public void onOpenWnd(string wndname, bool isreopen)
    {
        var wasHidden = getWndByname(wndname) is { Node.Active: false };
        resortShowDepth(wndname);
        reorderDepth();
        onDoHideOrShow();

        // The mask and the back key pass over hidden windows.
        if (wasHidden)
            reorderDepth();
    }

    public void onHideWnd(string wndname) => onDoHideOrShow();

    public void CheakAndDoHideOrShow() => onDoHideOrShow();

    /// <summary>Puts a window on top of the order, or under a question that stands alone, and numbers all from 1.</summary>
    public void resortShowDepth(string wndname)
    {
        m_showingWndsorder.Remove(wndname);
        var question = StandsAside(wndname) ? m_showingWndsorder.IndexOf(FirstQuestion()) : -1;
        m_showingWndsorder.Insert(question >= 0 ? question : m_showingWndsorder.Count, wndname, 0);
        for (var i = 0; i < m_showingWndsorder.Count; i++)
            m_showingWndsorder.SetAt(i, i + 1);
    }

    /// <summary>Gives each window its depth, and finds those that get the mask, the blur and the back key.</summary>
    public void reorderDepth()
    {
        m_topbackwndname = "";
        int top = 0, selfBlack = 0;
        int? black = null, blur = null;
        var blackName = "";
        var shown = new List<(BaseWnd Window, int Depth)>();
        foreach (var (name, order) in m_showingWndsorder.ToList())
        {
            if (getWndByname(name) is not { } wnd || ParentPanelOf(wnd) is not { } layer)
                continue;

            if (!wnd.GetNeedReSetOrder())
            {
                wnd.setDepth(layer.Depth);
                continue;
            }

            var depth = layer.Depth + order * DepthsPerWindow + 1;
            wnd.setDepth(depth);
            if (!wnd.Node.Active)
                continue;

            shown.Add((wnd, depth));
            if (depth > top)
            {
                top = depth;
                if (name != SCENARIOTALK_WND_NAME)
                    m_topbackwndname = name;
            }

            if (depth > (black ?? 0) && !isWndNameIn(name, WNDS_UNBLACK_SCRREN))
                (black, blackName) = (depth, name);
            if (depth > (black ?? 0) && isWndNameIn(name, WNDS_SELF_BLACK_SCRREN))
                selfBlack = depth;
            if (depth > (blur ?? 0) && getIsNeedBlur(name))
                blur = depth;
        }

        ShowMask(selfBlack > black || isWndNameIn(blackName, WNDS_FULL_SCREEN) ? null : black - 1);
        ShowLayer(m_blurwnd, blur - 2);
        var titled = getWndByname(blackName) is not { BringsOwnTitle: false };
        foreach (var (wnd, depth) in shown)
        {
            wnd.SetCoveredByWindowAbove(depth < black && titled);
            wnd.KeepTitleCatOffTheMainScreen();
        }
    }

    /// <summary>Hides all that lies under the topmost full-screen window, and shows the rest.</summary>
    public void onDoHideOrShow()
    {
        var covered = ishaveFullWnd();
        CameraManager.Instance.setWorldCameraShow(!covered);
        UICenterManager.Instance.setMainUILayerActive(!covered);

        var lowestShown = m_showingWndsorder.LastOrDefault(entry => isWndNameIn(entry.Key, WNDS_FULL_SCREEN)).Value;
        var question = m_showingWndsorder.GetValueOrDefault(FirstQuestion());
        foreach (var (name, order) in m_showingWndsorder.ToList())
        {
            var shown = order >= lowestShown && (order >= question || !StandsAside(name));
            onSetWndVisible(name, shown || getWndByname(name) is { IsClosing: true, Node.Active: true });
        }

        UICenterManager.Instance.onHideOrShowWndToChangeMainUI();
        onHideOrShowToChangeBgScene();
    }

    public void onSetWndVisible(string name, bool visible)
    {
        if (getWndByname(name) is { } wnd && wnd.Node.Active != visible)
            wnd.onSetWndVisible(visible);
    }

    // The lowest question from another player that is up; the guide and the talks that lead it never step aside for one.
    private string FirstQuestion() => m_showingWndsorder.Keys.FirstOrDefault(name => isWndNameIn(name, WNDS_ASK_ALONE), "");

    private static bool StandsAside(string name) => !isWndNameIn(name, WNDS_ASK_ALONE) && !isWndNameIn(name, GUIDE_IGNORE_ON_WND_OPENED);

    /// <summary>The topmost window on the screen that is not closing; null where only the world and the main screen show.</summary>
    public BaseWnd? TopWindow
    {
        get
        {
            for (var i = m_showingWndsorder.Count - 1; i >= 0; i--)
            {
                if (getWndByname(m_showingWndsorder.GetAt(i).Key) is { IsClosing: false, Node.Active: true } wnd)
                    return wnd;
            }

            return null;
        }
    }

    public bool ishaveFullWnd() => m_showingWnds.Keys.Any(name => isWndNameIn(name, WNDS_FULL_SCREEN));

    public bool getIshaveWndNeedHideMainUI() => AnyActiveIn(WNDS_HIDEMAINUI_SCREEN);

    public bool getIshaveWndNeedHidePlayer() => AnyActiveIn(WNDS_HIDEPLAYER);

    public bool ishaveCloseWorldCamera() => AnyActiveIn(WNDS_FULL_SCREEN);

    public bool ishaveCloseMainUILayer() => AnyActiveIn(WNDS_FULL_SCREEN);

    public float getBlackValue(string wndName) => MaskOpacity;

    public float getMaxBlackValue() => m_showingWnds.Keys.Select(getBlackValue).DefaultIfEmpty().Max();

    /// <summary>The name of the topmost window that has music of its own; empty when there is none.</summary>
    public string GetWndBgSoundName() => m_showingWndsorder.Keys.LastOrDefault(WndBgSound.ContainsKey, "");

    public void onHideOrShowToChangeBgScene()
    {
        var name = GetWndBgSoundName();
        if (name == m_curbgsoundwnd)
            return;

        m_curbgsoundwnd = name;
        SoundManager.Instance.PlayUISceneSound(WndBgSound.GetValueOrDefault(name, ""), false);
    }

    private static Panel? ParentPanelOf(BaseWnd wnd)
    {
        var panel = wnd.Node.Parent != null ? wnd.Node.Parent.Get<Panel>() : null;
        return panel != null ? panel : wnd.Node.Parent != null ? wnd.Node.Parent.Parent != null ? wnd.Node.Parent.Parent.Get<Panel>() : null : null;
    }
}
