using static WndNameDefine;

/// <summary>The base of every window: sets up once, loads what it depends on, and fills itself at each open.</summary>
public partial class BaseWnd : BaseBehaviour
{
    private const float GuideSettleSeconds = 0.01f;

    /// <summary>Paths of the assets to load before the first <see cref="initWnd"/>.</summary>
    protected readonly List<string> m_nsyncnameList = [];

    protected bool m_isinit;
    protected bool m_isinsertpopwnd;
    protected bool m_isresLoadfin;
    protected bool m_isinitWnd;
    protected bool m_isfirstload = true;
    protected bool m_isaddtootherwnd;
    protected bool m_isdestroy;
    protected string m_parentname = "";
    protected string m_wndname = "";

    /// <summary>Empty until the window is shown, so throughout the first <see cref="setData"/>.</summary>
    public string MyWndname { get => m_wndname; set => m_wndname = value; }

    private static GuideManager Guide => GuideManager.Instance;

    /// <summary>Builds a window from its template, and from the frame that may follow that.</summary>
    /// <param name="templates">What the open handler was given.</param>
    /// <param name="list">The arguments of the open.</param>
    /// <param name="layer">The window layer, unless given.</param>
    /// <param name="prepare">Runs before the window gets its data.</param>
    public static T Create<T>(SceneObject[] templates, object[] list, SceneObject? layer = null, Action<T>? prepare = null)
        where T : BaseWnd, new()
    {
        var node = (layer != null ? layer : UIManager.Instance.wndLayer).AddChild(templates[0]);
        try
        {
            var wnd = node.Add<T>();
            if (templates.Length > 1)
                wnd.SetWndBg(templates[1]);
            prepare?.Invoke(wnd);
            wnd.setData(list);

            // A template that pops in must not be seen at full size before its first update.
            if (node.Get<ScaleTween>() is { Enabled: true } popIn)
                popIn.Restart();
            return wnd;
        }
        catch
        {
            node.Destroy();
            throw;
        }
    }

    /// <summary>Destroys the window that a manager keeps, if there is one, and forgets it.</summary>
    public static void Discard<T>(ref T? wnd) where T : BaseWnd
    {
        var closing = wnd;
        wnd = null;
        if (closing != null)
            closing.toDestory();
    }

    public static SceneObject? findChild(SceneObject? root, string? name) =>
        root == null || string.IsNullOrEmpty(name) ? null : root.FindDescendant(name);

    public virtual void setData(params object[] list)
    {
        InitData(list);
        _procInit();
        initWithOutLoad();
        if (m_isfirstload)
        {
            m_isfirstload = false;
            initTitle();
            loadDependAsset();
        }
        else
        {
            Fill();
            onTriggerComplete();
        }
    }

    /// <summary>Takes the arguments of each open, before anything else.</summary>
    public virtual void InitData(object[] list) { }

    public void _procInit()
    {
        if (!m_isinit)
            init();
    }

    /// <summary>Runs once. Overrides find their nodes, then call the base.</summary>
    public virtual void init()
    {
        if (m_baseWndTitle != null)
        {
            m_closeBtn = m_baseWndTitle.p_closeBtn;
            m_closeToMainUIBtn = m_baseWndTitle.p_closeToMainUIBtn;
            m_closeToBackBtn = m_baseWndTitle.p_titleBackBtn;
        }

        InitOrigionDepthPanels();
        initTweenTrans();
        playOpenTween(0);
        initFixLb();
        m_isinit = true;
    }

    /// <summary>Sets the texts that never change.</summary>
    public virtual void initFixLb() { }

    public virtual void initTitle() { }

    /// <summary>Runs at every <see cref="setData"/>, without waiting for the assets.</summary>
    public virtual void initWithOutLoad() { }

    /// <summary>Fills the window from its data, at each open.</summary>
    public virtual void initWnd() { }

    public virtual void Refresh() { }

    public virtual bool getIsInit() => m_isinit && m_isinitWnd;

    public virtual void loadDependAsset()
    {
        if (m_nsyncnameList.Count > 0)
        {
            LoadResource(m_nsyncnameList, LoadFinsh);
            return;
        }

        onInitLoadCompleted();
        Fill();
    }

    public void LoadFinsh(EngineObject[] objs, object[] list)
    {
        // The object outlives the close by the rest of the frame.
        if (m_isdestroy)
            return;

        onInitLoadCompleted();
        Fill();
        onTriggerComplete();
    }

    public virtual void onInitLoadCompleted()
    {
        m_isresLoadfin = true;
        registEvent();
        onTriggerComplete();
    }

    /// <summary>The registry has shown the window.</summary>
    public virtual void completedOpen()
    {
        m_isinsertpopwnd = true;
        onPlayAnimation();
        AddbgCollider();
        onTriggerComplete();
        if (m_isaddtootherwnd)
            PopWindowManager.Instance.AddWndToOtherWnd(MyWndname, m_parentname);
    }

    public bool GetIsBaseWndTriggerComplete() => m_isresLoadfin && m_isinsertpopwnd && m_isinitWnd;

    public virtual void onTriggerComplete()
    {
        if (GetIsBaseWndTriggerComplete())
            completeLoadAndOpen();
    }

    /// <summary>The window is shown, loaded and filled.</summary>
    public virtual void completeLoadAndOpen()
    {
        if (MyWndname == BUY_MONEY_WND)
            Guide.stopFourceGuide();
        else if (MyWndname == TOP_DIALOG)
            Guide.HideCurGuideShow();
        else if (MyWndname != GUIDE_WND_NAME && getIsNeedDoNextGuide())
            MoveGuideOn();

        ResetDepth();
        Guide.TriggerEvent(GuideDefine.GuideTriggerType.OpenWnd, MyWndname);
    }

    public virtual void reOpenWnd(object[] list)
    {
        InitData(list);
        if (m_isresLoadfin)
            initWnd();
        if (MyWndname != GUIDE_WND_NAME && getIsNeedDoNextGuide())
            Guide.execuitNextGuide(true);
    }

    public bool getIsNeedDoNextGuide() => getIsCloseNeedDoNextGuide(MyWndname);

    public bool getIsCloseNeedDoNextGuide(string namewndname) => !PopWindowManager.isWndNameIn(namewndname, GUIDE_IGNORE_ON_WND_OPENED);

    public virtual void onSetWndVisible(bool visible) => Node.Active = visible;

    public virtual void reShowVisible() { }

    /// <summary>Marks a window that lies inside another and closes with it; call it before the window is shown.</summary>
    public void SetIsAddToOtherWnd(bool isaddtownd, string otherwndname)
    {
        m_isaddtootherwnd = isaddtownd;
        if (isaddtownd)
            m_parentname = otherwndname;
    }

    public int getScreenW() => UIScreen.Instance.getScreenW();

    public int getScreenH() => UIScreen.Instance.getScreenH();

    /// <summary>Names a UI template to load before the first <see cref="initWnd"/>; call it from <see cref="init"/>.</summary>
    protected void DependOn(string uiTemplate) => m_nsyncnameList.Add(PathManager.Instance.getUITemplatePath(uiTemplate));

    /// <summary>A template named with <see cref="DependOn"/>, by its turn.</summary>
    protected SceneObject Dependency(int index = 0) => (SceneObject)m_nsyncObjList[index];

    private void Fill()
    {
        m_isinitWnd = true;
        initWnd();
    }

    private void MoveGuideOn()
    {
        var guide = Guide;
        guide.execuitNextGuide(true);
        if (MyWndname == BOX_REWARD_SUCCESS_WND)
            guide.HideCurGuideShow();

        GameStart.Instance.DelayCall(GuideSettleSeconds, () =>
        {
            guide.AdjustOnlyCurGuideShow();
            guide.execuitNextGuideOnOpenWnd(MyWndname);
        });
    }
}
