namespace Module;

// The spin: each reel eases to its digit after three full turns, the units first and the hundreds a second apart after them.
public partial class CatCoinLuckWnd
{
    private readonly int m_cellheight = 250;
    private readonly int m_turncircle = 3;

    private bool m_isturning;
    private float m_turngointtime;
    private List<float> m_targetpos = [];
    private List<float> m_targetpostimes = [];
    private List<int> m_turnfinindex = [];

    /// <summary>Whether the reels are spinning.</summary>
    public bool IsTurning => m_isturning;

    public IReadOnlyList<float> TargetPositions => m_targetpos;

    public IReadOnlyList<float> TurnDurations => m_targetpostimes;

    public void OnGetRand(object[] list) => UpdateRandSp(CatCoinLuckManager.Instance.GetRand());

    public void UpdateRandSp(int value)
    {
        var turns = 10 * m_turncircle;
        m_targetpos = [m_cellheight * (value / 100 + turns), m_cellheight * (value % 100 / 10 + turns), m_cellheight * (value % 10 + turns)];
        var shortest = GameUtils.getRandomInArea(2000, 3000) / 1000f;
        m_targetpostimes = [shortest + 2, shortest + 1, shortest];
        m_randGrids.ForEach(grid => grid.DoMove(0));
        m_turngointtime = 0;
        m_turnfinindex.Clear();
        m_isturning = true;
    }

    public void OnTrunEnd(int finindex)
    {
        m_turnfinindex.Add(finindex);
        if (m_turnfinindex.Count < m_randGrids.Count)
            return;

        m_isturning = false;
        CatCoinLuckManager.Instance.CollectPayout();
        UpdatePlayAdButton();
        UpdateLaganButton();
    }

    /// <summary>A reel that arrives stands exactly on its digit, and the reels after it wait for the next frame.</summary>
    protected override void OnUpdate()
    {
        if (!m_isturning)
            return;

        m_turngointtime += Clock.Delta;
        for (var reel = 0; reel < m_randGrids.Count; reel++)
        {
            if (m_turnfinindex.Contains(reel))
                continue;

            if (m_turngointtime > m_targetpostimes[reel])
            {
                m_randGrids[reel].DoMove(m_targetpos[reel]);
                OnTrunEnd(reel);
                return;
            }

            m_randGrids[reel].DoMove(EaseFuntion.QuadEaseInOut(m_turngointtime, 0, m_targetpos[reel], m_targetpostimes[reel]));
        }
    }
}
