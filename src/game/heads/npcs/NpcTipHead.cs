namespace Module;

/// <summary>A townsperson's speech bubble.</summary>
public class NpcTipHead() : HeadOverCreature<WorldBaseCreature, NpcTipHeadUI>("NpcTip")
{
    private Sprite? m_bubble;

    internal override bool KeptClearOfButtons => true;

    /// <summary>
    /// The bubble is read whole, so it steps out from under the main screen's controls as buttons do, and where it would then
    /// hide a button of another head, as the topping table's by the baker, out from over that too.
    /// </summary>
    internal override bool KeptClearOfControls(out Rect box)
    {
        box = default;
        if (m_head is not { ActiveInTree: true } head)
            return false;

        if (m_bubble == null || !m_bubble.Node.IsWithin(head))
        {
            var found = head.Find("node/bgsp");
            m_bubble = found == null ? null : found.Get<Sprite>();
        }

        if (m_bubble == null || !m_bubble.IsLive)
            return false;

        box = HeadsOnScreen.PixelsOf(m_bubble);
        return true;
    }

    protected override void Fill(NpcTipHeadUI ui, WorldBaseCreature creature)
    {
        var site = npc_site_proto.Instance.Get(Global.worldObjectMgr.GetNPCSiteById(creature.Id));
        ui.setData(Global.languageMgr.getLanStr(site.dialogstr));
    }
}
