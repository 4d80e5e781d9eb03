/*
 * Fills a board in the world with one row per entry of the shooting ranking. SetData finds the
 * board's labels and the row template on its first call, registers for SHOOTING_RANK_LIST, and
 * then draws; each such event runs InitRank again. InitRank moves the rows in use to a spare list
 * and takes them back through TakeCell, which copies the template only when no spare is left.
 * SetData must run before anything is drawn, as the fields are unset until then.
 */
namespace World;

/// <summary>
/// A board in the world that lists the gallery's best scores, rebuilt with each new ranking; its rows are kept for reuse.
/// Until anyone has a score it says so, where a board of empty rows would look unfinished.
/// </summary>
public class WorldRankInteractive : OskBehaviour
{
    private const float RowHeight = 44;

    private SceneObject m_ranNode;
    private Label m_ranktitleLb, m_nametitleLb, m_scoretitleLb;
    private SceneObject m_rankCellPos;
    private SceneObject m_rankCellTemplate;
    private Label? m_emptyLb;
    private readonly List<WorldRankInteractiveCell> m_allrankcells = [];
    private readonly List<WorldRankInteractiveCell> m_recyclerankcells = [];
    private bool m_isinit;
    private RankInteractive m_Interactive;
    private int m_shooting_rank_list_handler;

    public void SetData(RankInteractive Interactive)
    {
        m_Interactive = Interactive;
        // The lookup and the registration happen once, so a later call redraws without adding a
        // second handler.
        if (!m_isinit)
        {
            m_isinit = true;
            m_ranNode = Child("Canvas");
            m_ranktitleLb = Child<Label>("Canvas/RankTilte");
            m_nametitleLb = Child<Label>("Canvas/NameTilte");
            m_scoretitleLb = Child<Label>("Canvas/ScoreTilte");
            m_rankCellPos = Child("Canvas/RankCellPos");
            m_rankCellTemplate = HideChild("Canvas/RankCellPos/RankCellGo");
            m_ranktitleLb.Text = TextOf("RANK_INDEX_TITLE_STR");
            m_nametitleLb.Text = TextOf("COMMON_NAME_STR");
            m_scoretitleLb.Text = TextOf("RANK_SCORE_TITLE_STR");
            var empty = Node.Find("Canvas/EmptyLb");
            m_emptyLb = empty != null ? empty.Get<Label>() : null;
            if (m_emptyLb != null)
                m_emptyLb.Text = TextOf("RANK_EMPTY_STR");
            m_shooting_rank_list_handler = EventCenterManager.Instance.register(EventCenterType.SHOOTING_RANK_LIST, _ => InitRank());
        }

        InitRank();
    }

    protected override void _OnDestroy()
    {
        // A board that never had SetData called holds no handler to give back.
        if (m_isinit)
            EventCenterManager.Instance.unregister(m_shooting_rank_list_handler);
        base._OnDestroy();
    }

    /// <summary>Shows the shooting ranking, whatever kind of board the marker names.</summary>
    private void InitRank()
    {
        // Rows are hidden before they become spares, so when the list shrinks from five entries to
        // three, the two rows left over stay out of sight.
        foreach (var cell in m_allrankcells)
            cell.Node.Active = false;
        m_recyclerankcells.AddRange(m_allrankcells);
        m_allrankcells.Clear();

        var ranks = ShootingManager.Instance.GetAllRank();
        if (m_emptyLb != null)
            m_emptyLb.Node.Active = ranks.Count == 0;
        for (var i = 0; i < ranks.Count; i++)
        {
            var cell = TakeCell();
            cell.Node.Active = true;
            cell.SetData(ranks[i]);
            // Entry 0 sits at the top and entry 2 at y = -88. Spares are taken from the front and
            // returned at the back, so a row may serve a different entry each time and needs its
            // place set anew.
            cell.Node.LocalPosition = new(0, -RowHeight * i, 0);
            m_allrankcells.Add(cell);
        }
    }

    private WorldRankInteractiveCell TakeCell()
    {
        if (m_recyclerankcells.Count > 0)
        {
            var reused = m_recyclerankcells[0];
            m_recyclerankcells.RemoveAt(0);
            return reused;
        }

        var go = m_rankCellTemplate.Copy(m_rankCellPos);
        (go.LocalScale, go.LocalEuler) = (Vector3.One, Vector3.Zero);
        return go.Add<WorldRankInteractiveCell>();
    }
}
