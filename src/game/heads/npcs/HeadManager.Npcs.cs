/*
 * Gives each kind of townsperson's head one call that makes it through Show, whose callback ties
 * it to the creature with AddToParent.
 */
namespace Module;

public partial class HeadManager
{
    public NpcTipHead createNPCTipHead(WorldBaseCreature npc) => Show<NpcTipHead>(head => head.AddToParent(npc));

    public NpcNameHead createNPCNameHead(WorldNpcCreature npc) => Show<NpcNameHead>(head => head.AddToParent(npc));

    public NpcActionHead createNPCActionHead(WorldBaseCreature npc) => Show<NpcActionHead>(head => head.AddToParent(npc));
}
