namespace Module;

/// <summary>
/// What the two reward pop-ups share: the cells are added one every second frame, each pops when it has waited a moment,
/// and only once all have settled can a tap close the window: on a reward it names it, anywhere else, inside the frame or
/// out, it closes the window, as its line says.
/// </summary>
public abstract class BoxSuccessBaseWnd<TCell> : BaseWnd where TCell : BoxSuccessCell, new()
{
    private const float StepPerFrame = 0.0666f;
    private const float StepLength = 0.1f;
    private const int GridWidth = 540;

    public int BASE_CELL_WIDTH = 122;
    public int BASE_CELL_HEIGHT = 117;
    public int BASE_CELL_CLO_NUM = 5;
    public int ONELINEPOSY = -90;
    public int MULLINEPOSY = -60;

    protected Label m_titleLb;
    protected SceneObject m_infoform;
    protected Label m_nextLb;

    public override SceneObject? LineUnderCells => m_nextLb is { Node.ActiveInTree: true } line ? line.Node : null;
    protected QeGridList m_grid;
    protected Widget m_contentWg;
    protected List<TCell> m_rewardsList;
    protected SceneObject m_rewardCellGo;
    protected SceneObject m_itemcellgo;
    protected BoxSuccessWndData m_data;
    protected int m_shownum;
    protected int m_rewardnum;
    protected float m_steptime;
    protected int m_step = -1;
    protected bool m_isPause;

    /// <summary>Records that a script keeps out of the grid; only their number matters here.</summary>
    protected List<ItemVo> m_itemprotos;

    /// <summary>Heroes that a script presents once the cells have settled, in order.</summary>
    protected List<int> m_heroprotos;

    protected int m_heroshowindex;

    /// <summary>The reveal has ended and the window may be closed.</summary>
    public bool IsSettled => m_step >= 3;

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.setData(list);
    }

    public override void InitData(object[] list)
    {
        m_data = (BoxSuccessWndData)list[0];
        m_shownum = 0;
        m_rewardnum = m_data.p_rewarddatas.Count;
    }

    public override void init()
    {
        m_rewardsList = [];
        m_titleLb = FindTitle();
        m_infoform = Child("node");
        m_nextLb = m_infoform.Child<Label>("nextLb");
        m_nextLb.Node.Active = false;
        m_rewardCellGo = HideChild("rewardCell");
        canClose = false;
        m_itemprotos = [];
        initGrid();
        m_heroprotos = [];
        base.init();
    }

    public void initGrid()
    {
        m_contentWg = m_infoform.Child<Widget>("contentview/content");
        m_grid = m_contentWg.Node.Add<QeGridList>();
        var (x, y) = getStartPos();
        (m_grid.m_startX, m_grid.m_startY) = ((int)x, (int)y);
        m_grid.cellH = BASE_CELL_HEIGHT;
        m_grid.cellW = getCellDis();
        m_grid.colNum = Columns(m_rewardnum);
        m_grid.rowNum = 1;
        m_grid.cellTemplateObj = m_rewardCellGo;
        m_grid.direction = ScrollDirection.VERTICAL;
        m_grid.OnCreateCell += onCreateCallback;
        m_grid.init();
    }

    public virtual int getCellDis() => BASE_CELL_WIDTH;

    /// <summary>Centres the first line in the grid's width.</summary>
    public (float x, float y) getStartPos()
    {
        var shown = m_rewardnum - m_itemprotos.Count;
        return ((GridWidth - (getCellDis() * (Columns(shown) - 1))) / 2, shown <= BASE_CELL_CLO_NUM ? ONELINEPOSY : MULLINEPOSY);
    }

    public override void registEvent()
    {
        base.registEvent();
        Pointer.AnyClick += OnAnyClick;
    }

    protected override void _OnDestroy()
    {
        Pointer.AnyClick -= OnAnyClick;
        base._OnDestroy();
    }

    // A tap inside the window on no reward closes it; one outside reaches the background's box, which closes it already.
    private void OnAnyClick(SceneObject clicked)
    {
        var elsewhere = (bgCollider == null || !clicked.IsWithin(bgCollider)) && (m_closeBtn == null || !clicked.IsWithin(m_closeBtn));
        if (Node.ActiveInTree && clicked.IsWithin(Node) && elsewhere && !m_rewardsList.Exists(cell => clicked.IsWithin(cell.Node)))
            onClickOutOfSelf();
    }

    public override void onInitLoadCompleted()
    {
        m_itemcellgo = Dependency(0);
        base.onInitLoadCompleted();
    }

    public void onCreateCallback(SceneObject go)
    {
        var cell = go.Add<TCell>();
        cell.p_itemcellGo = m_itemcellgo;
        go.Active = true;
        m_rewardsList.Add(cell);
    }

    public override void initWnd()
    {
        m_heroprotos.Clear();
        m_itemprotos.Clear();
        m_heroshowindex = 0;
        ReSetRewardWnd();
        m_steptime = float.MaxValue;
        m_step = 1;
        GuideManager.Instance.HideCurGuideShow();
    }

    public void ReSetRewardWnd()
    {
        m_rewardsList.Clear();
        m_grid.SetData([]);
    }

    public void initRewardCell(int index)
    {
        if (index < m_rewardnum)
            m_grid.AddData(m_data.p_rewarddatas[index], true);
    }

    public bool isAllShowEnd() => m_rewardsList.TrueForAll(cell => cell.isShowEnd());

    /// <summary>Notes the pet that a reward item hatches, for a script to present after the reveal.</summary>
    public virtual void AddRecourdHeroProto(BoxSuccessCell cell)
    {
        var kind = cell.Data.p_itemdata?.getValueString(ItemAttrKey.ITEM_ATTR_PROTO);
        if (kind != null && item_proto.Instance.Find(kind) is { use_param: [{ list: [var hero, ..] }, ..] })
            m_heroprotos.Add(hero);
    }

    /// <summary>Holds the reveal while a script presents a hero; <see cref="CloseBackCall"/> lets it go on.</summary>
    public virtual void ShowObtainHero(int heroProto) => m_isPause = true;

    public virtual void CloseBackCall(object[]? list) => m_isPause = false;

    /// <summary>A point for scripts, after the reveal.</summary>
    public virtual void ShowTitleOrFrame() { }

    public override void onClickOutOfSelf()
    {
        // A button inside that closes the window is heard by the tap inside as well: the window closes once.
        if (m_step < 3 || IsClosing || !Node.ActiveInTree)
            return;

        OnDismiss();
        GuideManager.Instance.execuitNextGuide(true);
        PopWindowManager.Instance.hide(MyWndname);
    }

    protected abstract Label FindTitle();

    protected virtual void OnDismiss() { }

    protected virtual void OnSettled() { }

    protected override void OnUpdate()
    {
        if (m_isPause)
            return;

        // A fixed amount a frame, so that the cells come at the same pace whatever the frame rate.
        m_steptime += StepPerFrame;
        if (m_step == 1)
        {
            if (m_steptime <= StepLength)
                return;

            initRewardCell(m_shownum++);
            if (m_shownum > m_rewardnum)
                m_step = 2;
            m_steptime = 0;
            return;
        }

        if (m_step == 2)
        {
            if (!isAllShowEnd())
                return;

            if (m_heroshowindex < m_heroprotos.Count)
            {
                ShowObtainHero(m_heroprotos[m_heroshowindex++]);
                return;
            }

            m_step = 3;
        }

        if (m_step == 3 && isAllShowEnd())
        {
            m_step = 4;
            OnSettled();
            canClose = true;
            GuideManager.Instance.ShowCurGuideShow(false);
        }

        if (m_step == 4 && isAllShowEnd())
        {
            m_step = 5;
            ShowTitleOrFrame();
        }
    }

    // An empty list still needs one column to lay the grid out.
    private int Columns(int cells) => Math.Clamp(cells, 1, BASE_CELL_CLO_NUM);
}
