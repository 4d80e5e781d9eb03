/*
 * Lays out one card for each graphics level and applies the one that is clicked. init copies the
 * hidden template card per level, and initWnd marks the recommended card a little later. A click
 * sets the quality at once and hides the window.
 */
namespace Module;

/// <summary>Offers the graphics levels as three cards. Only scripts open it.</summary>
public class PerformanceSettingWnd : BaseWnd
{
    private const int CardPitch = 356;
    private const float MarkerDelay = 0.5f;

    private readonly List<PerformanceSettingCell> m_cells = [];
    private SceneObject m_shownode, m_performpos, m_performCellGo;

    public override void init()
    {
        m_shownode = Child("shownode");
        m_performpos = m_shownode.Child("cellpos");
        m_performCellGo = m_performpos.Hide("PerformanceCell");
        for (var level = GamePerformance.LOW_LEVEL; level <= GamePerformance.MAX_LEVEL; level++)
        {
            var cell = m_performpos.AddChild(m_performCellGo).Add<PerformanceSettingCell>();
            cell.p_onChooseLevel = OnChooseLevel;
            // The copies come from a hidden template and have to be switched on.
            cell.Node.Active = true;
            cell.Node.LocalPosition = new Vector3(UIUtils.GetCellPosByMiddle(CardPitch, level, GamePerformance.MAX_LEVEL), 0, 0);
            // Needed before InitRecommand, which compares the level stored here and uses the
            // marker node found here.
            cell.SetData(level);
            m_cells.Add(cell);
        }

        base.init();
    }

    public override void initFixLb()
    {
        m_shownode.SetText("titleLb", "PERFORMANCE_SETTING_TITLE_STR");
        m_shownode.SetText("tipLb", "PERFORMANCE_SETTING_TIP1_STR");
    }

    /// <summary>
    /// The cards appear without a marker, which SetData hides, and get it after the delay.
    /// </summary>
    public override void initWnd() => DelayCall(MarkerDelay, InitRecommand);

    /// <summary>
    /// Sets every card, so the marker is also cleared where the level differs from the one
    /// GamePerformance gives.
    /// </summary>
    public void InitRecommand() => m_cells.ForEach(cell => cell.SetRecommend(cell.GetData() == GamePerformance.Instance.GetLevel()));

    /// <summary>
    /// Stored right away, unlike in NormalSettingPanel, where a choice waits until the panel is
    /// left.
    /// </summary>
    public void OnChooseLevel(int level)
    {
        SettingManager.Instance.setGraphicsQuality(level);
        HideSelf();
    }
}
