/*
 * Turns the prize pool into grid cells at each initWnd, giving every entry its share of the total
 * weight in thousandths, which GachaDrawPreViewCell shows as a percentage. The pool comes from the
 * local table through GachaManager, so no server answer is awaited. init has to run first, as it
 * builds the grid that InitUI fills.
 */
namespace Module;

/// <summary>The whole prize pool, each prize with its chance in percent.</summary>
public class GachaDrawPreViewWnd : BaseWnd
{
    private Label m_titleLb;
    private SceneObject m_contentNode, m_itemCellGo, m_content;
    private QeGridList m_itemgrid;

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_contentNode = Child("CellNode");
        m_content = m_contentNode.Child("Content/Node");
        m_itemCellGo = HideChild("DrawCellGo");
        initGrid();
        base.init();
    }

    public void initGrid()
    {
        m_itemgrid = m_content.Add<QeGridList>();
        (m_itemgrid.m_startX, m_itemgrid.m_startY) = (56, -56);
        (m_itemgrid.cellW, m_itemgrid.cellH) = (110, 120);
        (m_itemgrid.colNum, m_itemgrid.rowNum) = (7, 1);
        m_itemgrid.totaladd = false;
        m_itemgrid.direction = ScrollDirection.VERTICAL;
        m_itemgrid.cellTemplateObj = m_itemCellGo;
        m_itemgrid.OnCreateCell += onCreateCallback;
        m_itemgrid.init(needDrag: true);
    }

    public void onCreateCallback(SceneObject go)
    {
        if (go.Get<GachaDrawPreViewCell>() == null)
            go.Add<GachaDrawPreViewCell>();
    }

    public override void InitData(object[] list)
    {
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("GACHA_PRE_TITLE_STR");
        base.initFixLb();
    }

    public override void initWnd()
    {
        InitUI();
        base.initWnd();
    }

    /// <summary>Chances are rounded half to even; a pool whose weights add up to nothing shows every chance as 0.</summary>
    public void InitUI()
    {
        var pool = GachaManager.GetPool();
        // Indexes 0 to 3 are in range because GetPool leaves out shorter entries.
        var sum = pool.Sum(entry => entry[2]);
        if (sum == 0 && pool.Count > 0)
            LoggerHelper.Error("The prize pool's weights add up to 0.");
        // Weights 1, 1 and 6 add up to 8 and give 125, 125 and 750. Each share is rounded by
        // itself, so the total may miss 1000: three equal weights give 333 each. The check for 0
        // avoids a division that would yield NaN.
        object[] cells = [.. pool.Select(entry => new GachaDrawPreViewCellData(
            entry[0], entry[1], sum == 0 ? 0 : (int)MathF.Round(entry[2] * 1000f / sum, MidpointRounding.ToEven), entry[3]))];
        m_itemgrid.SetData(cells);
    }

    public void unregistHandle()
    {
    }
}
