namespace Module;

/// <summary>A townsperson's speech bubble.</summary>
public class NpcTipHead() : HeadOverCreature<WorldBaseCreature, NpcTipHeadUI>("NpcTip")
{
    // A word is said once: the bubble stays long enough to be read twice over, and then goes until the player comes again.
    private const float ShownSeconds = 10;

    private Sprite? m_bubble;
    private double m_shownAt = double.NaN;

    /// <summary>Whether the bubble has shown long enough to be read, so that it may go while the player still stands by.</summary>
    public bool HasBeenRead => Clock.ExactTime - m_shownAt >= ShownSeconds;

    protected override void OnShown(SceneObject head) => m_shownAt = Clock.ExactTime;

    internal override bool KeptClearOfButtons => true;

    // The bubble stands over its speaker's head and points down at him.
    internal override bool KeptClearOfTownspeople => false;

    // The bubble points down at its speaker wherever it steps; where it finds no way out that keeps it over him, or would lie
    // over a menu's buttons, it gives way until they have moved, rather than stand over another as his word.
    private bool m_isOverMenu;

    internal override bool StandsOverHeadAt(out float x) => HeadOnScreen(out x);

    internal override bool GivesWayToMenus => true;

    internal override void StaysOverWhatItKeepsClearOf(bool isOver)
    {
        if (isOver == m_isOverMenu)
            return;

        m_isOverMenu = isOver;
        GiveWayAgain();
    }

    protected override bool IsWithheld => m_isOverMenu;

    /// <summary>
    /// The bubble is read whole, so it steps out from under the main screen's controls as buttons do, and where it would then
    /// hide a button of another head, as the topping table's by the baker, out from over that too.
    /// </summary>
    internal override bool KeptClearOfControls(out Rect box)
    {
        box = default;
        if (Bubble is not { } bubble)
            return false;

        box = HeadsOnScreen.PixelsOf(bubble);
        return true;
    }

    /// <summary>The bubble's picture while it shows.</summary>
    internal Sprite? Bubble
    {
        get
        {
            if (m_head is not { ActiveInTree: true } head)
                return null;

            if (m_bubble == null || !m_bubble.Node.IsWithin(head))
            {
                var found = head.Find("node/bgsp");
                m_bubble = found == null ? null : found.Get<Sprite>();
            }

            return m_bubble is { IsLive: true } ? m_bubble : null;
        }
    }

    protected override void Fill(NpcTipHeadUI ui, WorldBaseCreature creature)
    {
        var site = npc_site_proto.Instance.Get(Global.worldObjectMgr.GetNPCSiteById(creature.Id));
        ui.setData(Global.languageMgr.getLanStr(site.dialogstr));
    }
}
