/// <summary>A row of page dots across the middle of its node's sprite, with a marker on the current page.</summary>
public class PageFlags : OskBehaviour
{
    private const int PAGE_FLAG_CELL_W = 28, PAGE_FLAG_CELL_H = 28;
    private const string DotImage = "yebiaodi", MarkerImage = "yebiaodangqianye";

    /// <summary>From the centre of one dot to the next.</summary>
    public int widthGap;

    /// <summary>
    /// Holds one place for each page of the current row. While it is empty, UpdateSelectPage only
    /// notes the page asked for and moves nothing.
    /// </summary>
    private readonly List<Vector3> m_posList = [];
    /// <summary>
    /// Grows to the longest row laid out so far and never shrinks; a shorter row hides its surplus
    /// dots, and a longer one shows them again.
    /// </summary>
    private readonly List<Sprite> m_spriteList = [];
    private Sprite? m_bgSp, m_curPageSprite;
    private int m_maxPage, m_cx, m_cy;
    private int m_curIndex = 1;

    /// <summary>Setting 0 keeps the row as it is.</summary>
    public int MaxPage
    {
        get => m_maxPage;
        set
        {
            if (value == 0)
                return;

            // The places are worked out from widthGap during this call, so the gap must be set
            // first; a later change shows only at the next layout.
            m_maxPage = value;
            initComponent();
        }
    }

    /// <param name="curIndex">Counted from 1.</param>
    public void UpdateSelectPage(int curIndex)
    {
        m_curIndex = Math.Max(1, curIndex);
        if (m_posList.Count == 0)
            return;

        // The upper limit needs a laid-out row. Page 5 asked for too early stays 5, and becomes 3
        // when initComponent lays out three pages and calls this again.
        m_curIndex = Math.Min(m_curIndex, m_posList.Count);
        m_curPageSprite!.Node.LocalPosition = m_posList[m_curIndex - 1];
    }

    public void clearPage() => m_posList.Clear();

    public void initComponent()
    {
        if (m_bgSp == null && !FindBackground())
            return;

        clearPage();
        // Centres the row: with m_cx 100, a gap of 30 and 4 pages, the first dot is at 100 - 90 /
        // 2 = 55 and the last at 145.
        var firstX = m_cx - (m_maxPage - 1) * widthGap / 2;
        for (var page = 0; page < m_maxPage; page++)
        {
            if (page == m_spriteList.Count)
                m_spriteList.Add(AddDot(DotImage, height: 1));
            m_posList.Add(m_spriteList[page].Node.LocalPosition = new Vector3(firstX + page * widthGap, -m_cy, 0));
        }

        foreach (var (page, dot) in m_spriteList.Index())
            dot.Node.Active = page < m_maxPage;
        if (m_curPageSprite == null)
            m_curPageSprite = AddDot(MarkerImage, height: 2);
        UpdateSelectPage(m_curIndex);
    }

    /// <summary>
    /// With the pivot at the top left, the sprite's middle lies at (m_cx, -m_cy) for the dots. On
    /// failure m_bgSp stays null, so the next initComponent looks again.
    /// </summary>
    private bool FindBackground()
    {
        m_bgSp = Node.Get<Sprite>();
        if (m_bgSp == null)
        {
            LoggerHelper.Warning("please set bg for PageFlag!!!");
            return false;
        }

        (m_bgSp.Pivot, m_cx, m_cy) = (Pivot.TopLeft, m_bgSp.Width / 2, m_bgSp.Height / 2);
        return true;
    }

    private Sprite AddDot(string image, int height)
    {
        var dot = new SceneObject(image, Node) { Layer = Node.Layer }.Add<Sprite>();
        (dot.Atlas, dot.Image, dot.Depth) = (m_bgSp!.Atlas, image, m_bgSp.Depth + height);
        dot.Size = new Vector2(PAGE_FLAG_CELL_W, PAGE_FLAG_CELL_H);
        return dot;
    }
}
