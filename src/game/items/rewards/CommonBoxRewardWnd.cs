/*
 * Lays out the contents of a reward box from the kind and the loose parameters passed to setData.
 * The shared frame must be attached through SetCommonGo before init, because the title label is
 * looked up inside it. The item cell is requested in setData and picked up once loading completes,
 * and only then is the grid built. Each initWnd turns the parameters into item records, then
 * places them as a row or hands them to the grid, and shows the bottom part for kind 0 only.
 */
using static ItemAttrKey;

namespace Module;

/// <summary>
/// Shows what a reward box holds, for scripts: up to five cells in a row, or a scrolling grid of more. Kind 0 has a get
/// button whose press hands the opener back the parameters that followed the kind.
/// </summary>
public class CommonBoxRewardWnd : BaseWnd
{
    /// <summary>
    /// Each constant is the x of the first cell for its count, paired with a step in
    /// initRewardCells so that the row is centred on zero or within a unit of it. Two cells stand
    /// at -70 and 70, three at -130, 0 and 130, and four at -200, -67, 66 and 199. Change a start
    /// and its step together.
    /// </summary>
    public const int ONEPOSITION = 0;
    public const int TWOPOSITION = -70;
    public const int THREEPOSITION = -130;
    public const int FOURPOSITION = -200;
    public const int FIVEPOSITION = -240;

    private const int MostInARow = 5;
    /// <summary>
    /// Serves both as the limit of the single row and as the number of columns in the grid.
    /// </summary>
    private const int WithButton = 0, FromRewards = 1, FromKindAndRewards = 2;

    private SceneObject m_commmonbgform;
    private Label m_titleLb;
    private SceneObject m_nodeform;
    private SceneObject m_conditionform;
    private Label m_conditionLb;
    private SceneObject m_rewardform;
    private SceneObject m_gridform;
    private Widget m_gridwd;
    private QeGridList m_grid;
    private SceneObject m_bottom;
    private SceneObject m_hadgetform;
    private Label m_hadgetLb;
    private SceneObject m_unconditionform;
    private Label m_unconditionLb;
    private Sprite m_getrewardBtn;
    private Label m_getrewardBtnLb;
    private SceneObject m_itemcellGo;
    private int m_type;
    private object[] m_typeparam = [];

    /// <summary>Puts the shared frame behind the window; its close button closes it.</summary>
    public void SetCommonGo(SceneObject template)
    {
        m_commmonbgform = Node.AddChild(template);
        m_commmonbgform.SiblingIndex = 0;
        UseFrame(m_commmonbgform);
    }

    public override void setData(params object[] list)
    {
        // Requested on the first load alone, and ahead of the base call. onInitLoadCompleted reads
        // the result by index as Dependency(0), so the order of requests matters.
        if (m_isfirstload)
            DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.setData(list);
    }

    public override void InitData(object[] list)
    {
        base.InitData(list);
        // The kind is required: an empty list throws here. The rest is copied to a new array, so a
        // list holding only the kind leaves it empty rather than null.
        m_type = Convert.ToInt32(list[0]);
        m_typeparam = list[1..];
    }

    public override void init()
    {
        m_titleLb = m_commmonbgform.Child<Label>("shownode/titleLb");
        m_nodeform = Child("bode");
        m_conditionform = m_nodeform.Child("conditionform");
        m_conditionLb = m_conditionform.Child<Label>("conditionLb");
        m_rewardform = m_nodeform.Child("itemform");
        m_gridform = m_nodeform.Child("contentview");
        m_gridwd = m_gridform.Child<Widget>("content");
        m_bottom = m_nodeform.Child("bottom");
        m_hadgetform = m_bottom.Child("hadgetform");
        m_hadgetLb = m_hadgetform.Child<Label>("hadgetLb");
        m_unconditionform = m_bottom.Child("uncondiontip");
        m_unconditionLb = m_unconditionform.Child<Label>("unconditionLb");
        m_getrewardBtn = m_bottom.Child<Sprite>("getBtn");
        m_getrewardBtnLb = m_bottom.Child<Label>("getBtn/btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("Common_Reward_Str");
        m_getrewardBtnLb.SetText("COMMAN_GET_REWARD_STR");
    }

    public override void onInitLoadCompleted()
    {
        // Has to be set before initGrid, which hands the cell to the grid as its template.
        m_itemcellGo = Dependency(0);
        initGrid();
        base.onInitLoadCompleted();
    }

    public void initGrid()
    {
        m_grid = m_gridwd.Node.Add<QeGridList>();
        (m_grid.m_startX, m_grid.m_startY) = (70, -62);
        (m_grid.cellH, m_grid.cellW, m_grid.colNum, m_grid.rowNum) = (114, 140, MostInARow, 1);
        (m_grid.m_riskdis, m_grid.changePageDis) = (-10, 150);
        m_grid.cellTemplateObj = m_itemcellGo;
        m_grid.totaladd = false;
        m_grid.direction = ScrollDirection.VERTICAL;
        // Subscribed before init, so that any cell the grid creates during init also gets its
        // component.
        m_grid.OnCreateCell += onCreateCallback;
        m_grid.setDampenMove(15, 70, 50);
        m_grid.init();
    }

    /// <summary>
    /// GetOrAdd keeps a cell that already carries the component from getting a second one.
    /// </summary>
    public void onCreateCallback(SceneObject go) => go.GetOrAdd<BaseItemCell>();

    public override void registEvent()
    {
        base.registEvent();
        m_getrewardBtn.Node.OnClick(onGetReward);
    }

    public override void initWnd()
    {
        initRewardCells();
        initBottom();
    }

    /// <summary>
    /// Chooses by kind and by the shape of the parameters together. Kind 1 needs a reward array
    /// first. Kind 2 needs an item id, a count and then the array, so 2 with 3, 50 and two rewards
    /// gives three records, led by fifty of item 3. Anything else, including kind 0 or a null
    /// array, gives an empty list and so no cells.
    /// </summary>
    public List<ItemVo> getShowItemdata()
    {
        switch (m_type, m_typeparam)
        {
            case (FromRewards, [rw[] rewards, ..]):
                return [.. rewards.Select(reward => ItemVo.Of(reward.protoid, reward.count))];
            case (FromKindAndRewards, [var kind, var count, rw[] rewards, ..]):
                var bare = new ItemVo();
                bare.init(ITEM_ATTR_PROTO, Convert.ToInt32(kind));
                bare.init(ITEM_ATTR_COUNT, Convert.ToInt32(count));
                return [bare, .. rewards.Select(reward => ItemVo.Of(reward.protoid, reward.count))];
            default:
                return [];
        }
    }

    /// <summary>Up to five cells stand in a row; more go to the scrolling grid.</summary>
    public void initRewardCells()
    {
        // Cleared before the choice of layout, or the row of an earlier fill would stay on show
        // together with the grid.
        ClearCells(m_rewardform);
        var records = getShowItemdata();
        // Five records still make a row; the sixth switches to the grid. With five or fewer the
        // grid is hidden, and whatever it held before is left in it.
        m_gridform.Active = records.Count > MostInARow;
        if (m_gridform.Active)
        {
            m_grid.SetData([.. records]);
            return;
        }

        // An empty list also takes the last arm, which does no harm because PlaceCells then has
        // nothing to place.
        var (x, step) = records.Count switch
        {
            1 => (ONEPOSITION, 100),
            2 => (TWOPOSITION, 140),
            3 => (THREEPOSITION, 130),
            4 => (FOURPOSITION, 133),
            _ => (FIVEPOSITION, 120),
        };
        PlaceCells(m_rewardform, m_itemcellGo, records, x, step);
    }

    public void initBottom()
    {
        m_conditionform.Active = false;
        m_bottom.Active = m_type == WithButton;
    }

    /// <summary>Takes away the cells that an earlier fill placed.</summary>
    internal static void ClearCells(SceneObject form)
    {
        // The children are copied to a list first, so that destroying a cell cannot disturb the
        // enumeration.
        foreach (var cell in form.Children.ToList())
            cell.Destroy();
    }

    /// <summary>Places a copy of the item cell for each record, from <paramref name="x"/> on.</summary>
    internal static void PlaceCells(SceneObject form, SceneObject template, List<ItemVo> records, int x, int step)
    {
        foreach (var record in records)
        {
            var cell = form.AddChild(template);
            // Switched on explicitly, so that the copy shows whatever the state of the template.
            cell.Active = true;
            cell.Add<BaseItemCell>().SetData(record);
            cell.LocalPosition = new Vector3(x, 0, 0);
            x += step;
        }
    }

    public void onGetReward() => PopWindowManager.Instance.hide(WndNameDefine.COMMON_BOX_REWARD_WND_NAME, true, m_typeparam);
}
