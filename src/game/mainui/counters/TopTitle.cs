/*
 * Fills up to four fixed slots with TopTitleCell counters. setResType keeps the kinds that are not
 * 0 and calls init, which rebuilds the cells from the first slot on and hides the slots left over.
 * getResType then finds a cell by its kind.
 */
namespace Module;

/// <summary>A row of up to four resource counters.</summary>
public class TopTitle : OskBehaviour
{
    private static readonly string[] Slots = ["firstnode", "secondnode", "thirdnode", "fourthnode"];

    private readonly List<TopTitleCell> m_cellList = [];
    private List<int> m_showresIds = [];

    /// <summary>Kinds of 0 are skipped, and the later ones move up.</summary>
    public void setResType(int resonetype, int restwotype, int resthreetype, int resfourtype, bool isneedchangescale, int edgeAdd)
    {
        // Dividing cancels the screen's change scale: a scale of 2 gives 0.5 here.
        if (isneedchangescale)
            Node.LocalScale = Vector3.One / UIScreen.Instance.GetChangeScale();
        // Kinds 5, 0, 7, 0 become [5, 7] and fill the first two slots.
        m_showresIds = [.. new[] { resonetype, restwotype, resthreetype, resfourtype }.Where(type => type != 0)];
        init(edgeAdd);
    }

    public void init(int edgeAdd)
    {
        m_cellList.Clear();
        foreach (var (index, node) in Slots.Select(Child).Index())
        {
            if (index < m_showresIds.Count)
            {
                var topTitleCell = node.Get<TopTitleCell>();
                // The old counter goes at once, so that a node never carries two.
                if (topTitleCell != null)
                    topTitleCell.DestroyNow();
                m_cellList.Add(node.Add<TopTitleCell>());
                // index fits m_cellList because the list was cleared and gains one cell per slot,
                // in order.
                m_cellList[index].setResType(m_showresIds[index], withaddbtn: true, withresname: false, forceshowadd: false);
            }

            node.Active = index < m_showresIds.Count;
        }
    }

    /// <summary>
    /// Gives the first match, or null when the kind is not shown.
    /// </summary>
    public TopTitleCell? getResType(int type) => m_cellList.Find(cell => cell.ResType == type);

    protected override void _OnDestroy()
    {
        m_cellList.Clear();
        base._OnDestroy();
    }
}
