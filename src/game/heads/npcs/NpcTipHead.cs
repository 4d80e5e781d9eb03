namespace Module;

/// <summary>A townsperson's speech bubble.</summary>
public class NpcTipHead() : HeadOverCreature<WorldBaseCreature, NpcTipHeadUI>("NpcTip")
{
    protected override void Fill(NpcTipHeadUI ui, WorldBaseCreature creature)
    {
        var site = npc_site_proto.Instance.Get(Global.worldObjectMgr.GetNPCSiteById(creature.Id));
        ui.setData(Global.languageMgr.getLanStr(site.dialogstr));
    }
}
