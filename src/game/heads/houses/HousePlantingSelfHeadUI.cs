/*
 * Draws the panel of the player's own plot in one of three ways: hidden without a grid, a notice
 * when ripe, or a countdown with buttons to water and root out. SetData finds the nodes on its
 * first call and picks the state through initUI. Between those calls OnUpdate refreshes the
 * countdown alone, about once a second.
 */
namespace Module;

/// <summary>The own plot's panel: the time until the crop is ripe, whether it may still be watered, and rooting it out.</summary>
public class HousePlantingSelfHeadUI : OskBehaviour
{
    // Pixels between either end of the time and the watering can or the trash beside it.
    private const float BesideTime = 6;

    private SceneObject m_unripeNode;
    private Label m_lefttimeLb;
    private SceneObject m_waterBtn;
    private SceneObject m_rootOutBtn;
    private SceneObject m_ripeNode;
    private Label m_ripeLb;
    private bool is_init;
    private PlantingGridVo? m_gridvo;
    private float m_goingtime;

    public void SetData(PlantingGridVo? gridvo)
    {
        m_gridvo = gridvo;
        _init();
        initUI();
    }

    private void _init()
    {
        if (is_init)
            return;

        m_unripeNode = Child("unrapenode");
        m_lefttimeLb = m_unripeNode.Child<Label>("lefttimeLb");
        m_rootOutBtn = m_unripeNode.Child("rootoutBtn");
        m_rootOutBtn.OnClick(OnClickRootOut);
        m_waterBtn = m_unripeNode.Child("waterBtn");
        m_ripeNode = Child("rapenode");
        m_ripeLb = m_ripeNode.Child<Label>("rapeLb");
        is_init = true;
    }

    private void initUI()
    {
        if (m_gridvo == null)
        {
            (m_unripeNode.Active, m_ripeNode.Active) = (false, false);
            return;
        }

        if (m_gridvo.GetIsRipe())
        {
            (m_ripeNode.Active, m_unripeNode.Active) = (true, false);
            m_ripeLb.Text = TextOf("PLANT_RIPE_STR");
            return;
        }

        (m_unripeNode.Active, m_ripeNode.Active) = (true, false);
        UpdateLeftTime();
        // Checked when the panel is redrawn through SetData, not at each tick of the countdown.
        m_waterBtn.Active = m_gridvo.GetIsCanBeWater();
    }

    private void UpdateLeftTime()
    {
        // Held at 0, so that a stamp already passed, say 95 at server time 100, reads as no time
        // left and not as -5. Callers make sure that m_gridvo is not null.
        var left = Math.Max(0, m_gridvo!.p_next_stage_timestamp - ServerDataTimeManager.Instance.getCurrentTimeStamp());
        m_lefttimeLb.Text = TextOf("PLANT_RIPE_LEFTTIME_STR", ServerDataTimeManager.Instance.getHaveDayInfoTime(left));

        // However long the time reads, the watering can and the trash stand beside it, not over its ends.
        var half = m_lefttimeLb.PrintedSize.X / 2;
        // Positions are reckoned from the middle of the time at x = 0. With a text 100 wide and a
        // can 40 wide, the can's middle goes to -(50 + 6 + 20) = -76, which leaves its near edge
        // at -56, 6 pixels clear of the text. The trash mirrors this on the right.
        m_waterBtn.LocalPosition = new Vector3(-(half + BesideTime + HalfWidth(m_waterBtn)), m_waterBtn.LocalPosition.Y, 0);
        m_rootOutBtn.LocalPosition = new Vector3(half + BesideTime + HalfWidth(m_rootOutBtn), m_rootOutBtn.LocalPosition.Y, 0);
    }

    /// <summary>
    /// A node without a Widget counts as having no width, so its middle then stands just BesideTime
    /// away from the text.
    /// </summary>
    private static float HalfWidth(SceneObject node) => node.Get<Widget>() is { } widget ? widget.Size.X / 2 : 0;

    protected override void OnUpdate()
    {
        if (!is_init || m_gridvo == null)
            return;

        // Adds up frame times until a second is full, then starts again from 0 and drops the
        // excess: frames of 0.4 s refresh at 1.2 s, not at 1.0 s.
        m_goingtime += Clock.Delta;
        if (m_goingtime < 1f)
            return;

        m_goingtime = 0f;
        // A ripe crop has no time left to show, so its text is no longer rewritten.
        if (!m_gridvo.GetIsRipe())
            UpdateLeftTime();
    }

    private void OnClickRootOut()
    {
        if (m_gridvo == null)
            return;

        // Taken before the dialog opens, because m_gridvo may be another grid or null when the
        // answer comes, and the plot asked about must be the one uprooted.
        var index = m_gridvo.p_index;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = TextOf("PLANT_ROOLOUT_TIP_STR"),
            btnLeftFunc = _ => Global.plantMgr.send_planting_uproot_c2s(index),
        });
    }
}
