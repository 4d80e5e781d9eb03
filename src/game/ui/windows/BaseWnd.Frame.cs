// What stands round a window's content: a frame or a title bar, with their buttons.
public partial class BaseWnd
{
    protected SceneObject? m_closeBtn;
    protected SceneObject? m_closeToMainUIBtn;
    protected SceneObject? m_closeToBackBtn;
    protected BaseWndTitle? m_baseWndTitle;
    protected BaseWndBg? m_baseWndBg;

    /// <summary>The shared frame, in the windows that have one.</summary>
    protected SceneObject Frame { get; private set; }

    /// <summary>The paper of the shared frame, in the windows that have one, on which their tips stay.</summary>
    public SceneObject? Paper => Frame != null ? Frame.Find("bgnode/bgsp") : null;

    protected Label TitleLabel => m_baseWndTitle != null ? m_baseWndTitle.p_titleLb : Frame.Child<Label>("shownode/titlenode/titleLb");

    /// <summary>Puts a copy of a shared frame behind the content.</summary>
    public virtual void SetWndBg(SceneObject wndBg)
    {
        UseFrame(Node.AddChild(wndBg));
        Frame.SiblingIndex = 0;
    }

    /// <summary>Runs once, when the assets are in. Overrides bind their clicks and events, and call the base.</summary>
    public virtual void registEvent()
    {
        if (m_closeBtn != null)
            PointerListener.Of(m_closeBtn).Press = onCloseWnd;
        if (m_closeToMainUIBtn != null)
            m_closeToMainUIBtn.OnClick(onClickToMainUI);
        if (m_closeToBackBtn != null)
            m_closeToBackBtn.OnClick(onClickTitleBackUI);
    }

    /// <summary>Whether the window brings a title and a way out of its own, so that those of a window under its mask fade.</summary>
    public virtual bool BringsOwnTitle => true;

    /// <summary>
    /// Under the mask of a window above, the close button fades out, so that a dialog's own is the only one in sight; the
    /// mask takes the clicks meant for it anyway. The frame's title ribbon and its cat fade too, since a reward or a dialog
    /// over the window brings its own.
    /// </summary>
    public void SetCoveredByWindowAbove(bool covered)
    {
        if (m_closeBtn != null && m_closeBtn.Get<Element>() is { } look)
            look.Alpha = covered ? 0 : 1;
        if (Frame != null && Frame.Find("shownode/titlenode") is { } title && title.Get<Element>() is { } ribbon)
            ribbon.Alpha = covered ? 0 : 1;
    }

    /// <summary>
    /// The cat that peeks over the frame's ribbon stays away where, once the window has grown in, it would lie over a text or
    /// a button of the main screen, as over the room's Decorate at the top of a house.
    /// </summary>
    public void KeepTitleCatOffTheMainScreen()
    {
        // The cat of a shared frame, or of a frame that the window's own template draws, as the games window's.
        var cat = Frame != null ? Frame.Find("shownode/titlenode/cat") : Node.Find("frame/titlenode/cat");
        if (cat == null || cat.Get<Sprite>() is not { } look)
            return;

        // The window grows in from its middle, so where the cat will rest is where it is drawn now, scaled up from there.
        var scale = Node.LocalScale.X;
        if (scale <= float.Epsilon)
            return;

        var middle = PointerCamera.ToScreen(Node.Position);
        var drawn = HeadsOnScreen.PixelsOf(look);
        var atRest = Rect.FromCorners(middle + (drawn.Min - middle) / scale, middle + (drawn.Max - middle) / scale);
        cat.Active = !HeadsOnScreen.MainScreenShowsOver(atRest);
    }

    public void onCloseWnd(SceneObject go, bool state)
    {
        if (!state)
            CloseWnd(true);
    }

    public void onClickToMainUI(SceneObject go) => CloseAllWnd();

    public virtual void onClickTitleBackUI(SceneObject go)
    {
        if (m_baseWndTitle != null)
            m_baseWndTitle.SetBackBtnVisible(false);
    }

    public void SetBackTitleBtnShow()
    {
        if (m_baseWndTitle != null)
            m_baseWndTitle.SetBackBtnVisible(true);
    }

    /// <summary>Takes a frame that is part of the window's own template.</summary>
    protected void UseFrame(SceneObject frame)
    {
        Frame = frame;
        m_closeBtn = frame.Find("shownode/closeBtn");
    }

    /// <summary>Gives a full-screen window the shared title bar, with a counter for each resource named.</summary>
    protected BaseWndTitle AddTitleBar(SceneObject topNode, int first = 0, int second = 0, int third = 0, int fourth = 0)
    {
        m_baseWndTitle = topNode.AddChild(PopWindowManager.Instance.p_wndtitleGo).Add<BaseWndTitle>();
        m_baseWndTitle.setResType(first, second, third, fourth);
        return m_baseWndTitle;
    }

    /// <summary>Shows the text of a language key in the title bar or on the frame's ribbon.</summary>
    protected void SetTitle(string key, params object?[] values)
    {
        if (m_baseWndTitle != null)
            m_baseWndTitle.setTitle(TextOf(key, values));
        else
            TitleLabel.SetText(key, values);
    }
}
