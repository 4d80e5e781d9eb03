/// <summary>The bar at the top of a full-screen window: its title, its buttons and the resource counters.</summary>
public class BaseWndTitle : OskBehaviour
{
    private const string OpenState = "BaseWndTitleNode";
    private const string CloseState = "BaseWndTitleNode_chu";
    private const int HelpGap = 30;

    public SceneObject p_closeBtn;
    public Label p_titleLb;
    public SceneObject p_helpBtn;
    public TopTitle p_restitle;
    public SceneObject p_closeToMainUIBtn;
    public SceneObject p_titleBackBtn;
    /// <summary>
    /// Read only by setResType, so a change shows at the next call of that.
    /// </summary>
    public bool p_showmain;
    public ExplainDefine.ExplainType p_explainType;

    private SceneObject m_content;
    private SceneObject m_resform;
    private SceneObject m_flyendpos;
    /// <summary>
    /// Kept from registEvent, so that destruction takes the end point from the same manager it was
    /// given to; null if _init has not run.
    /// </summary>
    private FlyWordManager? m_flyWords;
    /// <summary>
    /// What SetCloseToMainUIBtnVisible last asked for; SetBackBtnVisible needs it to bring that
    /// button back.
    /// </summary>
    private bool m_lastshowcloseToMainUIBtn;
    private bool m_init;

    private QePlayAnimtion m_playAni => Node.GetOrAdd<QePlayAnimtion>();

    /// <summary>
    /// Finds the nodes once. setResType, setTitle, HideResform and getRightNodeTrans call it
    /// themselves; getResType, SetHelpState, the two button setters and ChangeBuyTitlePos use its
    /// fields directly and need it to have run.
    /// </summary>
    public void _init()
    {
        if (m_init)
            return;

        p_closeBtn = Child("LeftNode/closebgsp");
        p_titleLb = Child<Label>("LeftNode/titleLb");
        p_helpBtn = Child("LeftNode/helpBtn");
        m_content = Child("RightNode/content");
        m_resform = m_content.Child("buyform");
        p_restitle = m_resform.Child("BuyTitleTwo").Add<TopTitle>();
        p_closeToMainUIBtn = m_content.Child("closeToMainUIBtn");
        p_titleBackBtn = m_content.Child("backBtn");
        m_flyendpos = m_resform.Child("flyendpos");
        // With endenable off, the animator is disabled when the state ends, so it no longer drives
        // the nodes that the methods below move and hide.
        m_playAni.Play(OpenState, playInFixTime: true, endenable: false);
        m_init = true;
        // Comes last, because it uses the help button and the end point found above.
        registEvent();
    }

    public void registEvent()
    {
        p_helpBtn.OnClick(onClickHelp);
        m_flyWords = FlyWordManager.Instance;
        m_flyWords.AddOtherResGo(m_flyendpos);
    }

    /// <summary>Shows a counter for each resource that is not 0.</summary>
    public void setResType(int resonetype = 0, int restwotype = 0, int resthreetype = 0, int resfourtype = 0)
    {
        _init();
        SetHelpState();
        SetCloseToMainUIBtnVisible(p_showmain);
        p_restitle.setResType(resonetype, restwotype, resthreetype, resfourtype, false, 0);
    }

    public TopTitleCell? getResType(int resonetype) => p_restitle.getResType(resonetype);

    public void setTitle(string title)
    {
        _init();
        p_titleLb.Text = title;
        // Puts the help button behind the text, so it must follow the new title: a label at X 100
        // that is 240 wide puts it at 100 + 240 + 30 = 370.
        p_helpBtn.LocalPosition = p_helpBtn.LocalPosition with { X = p_titleLb.Node.LocalPosition.X + p_titleLb.Width + HelpGap };
    }

    public void SetHelpState() => p_helpBtn.Active = p_explainType != ExplainDefine.ExplainType.NoNe;

    public void SetCloseToMainUIBtnVisible(bool visible)
    {
        // Sets the button directly, even while the back button is shown, so call SetBackBtnVisible
        // afterwards if both are wanted.
        p_closeToMainUIBtn.Active = m_lastshowcloseToMainUIBtn = visible;
        MakeRoomForButton(visible);
    }

    /// <summary>The back button takes the place of the one that leads to the main screen.</summary>
    public void SetBackBtnVisible(bool visible)
    {
        p_titleBackBtn.Active = visible;
        // The remembered wish is not changed: if the main button was on, showing the back button
        // hides it and hiding the back button brings it back.
        p_closeToMainUIBtn.Active = !visible && m_lastshowcloseToMainUIBtn;
        MakeRoomForButton(visible || m_lastshowcloseToMainUIBtn);
    }

    /// <summary>
    /// Switches the whole right-hand content, with the counters, both buttons and any controls that
    /// windows have added.
    /// </summary>
    public void setBgVisible(bool value) => getRightNodeTrans().Active = value;

    public void HideResform()
    {
        _init();
        m_resform.Active = false;
    }

    /// <summary>The node in the top right corner, where windows add controls of their own.</summary>
    public SceneObject getRightNodeTrans()
    {
        _init();
        return m_content;
    }

    /// <summary>
    /// The place lasts only until the next setResType, SetCloseToMainUIBtnVisible or
    /// SetBackBtnVisible, each of which sets it again.
    /// </summary>
    public void ChangeBuyTitlePos(Vector3 pos) => m_resform.LocalPosition = pos;

    public void playCloseAni(Action? action) => m_playAni.Play(CloseState, action);

    /// <summary>There are no help pages; scripts can patch this to show some.</summary>
    public void onClickHelp(SceneObject go) { }

    protected override void _Awake()
    {
        var widget = Node.Get<Widget>();
        // Leaves out the cut-out: a screen width of 1600 with a cut-out of 80 gives 1520.
        if (widget != null)
            widget.Width = UIScreen.Instance.getScreenW() - ScreenRoot.CutOutHeight;
    }

    protected override void _OnDestroy()
    {
        m_flyWords?.RemoveOtherResGo(m_flyendpos);
        base._OnDestroy();
    }

    /// <summary>
    /// Either button moves the counters to the same place, that of the main button; with neither
    /// they return to zero.
    /// </summary>
    private void MakeRoomForButton(bool shown) => ChangeBuyTitlePos(shown ? p_closeToMainUIBtn.LocalPosition : Vector3.Zero);
}
