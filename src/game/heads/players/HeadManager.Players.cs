/*
 * Each method hands Show a callback that attaches the head to the given creature, so they differ
 * only in the types of head and creature.
 */
namespace Module;

public partial class HeadManager
{
    public PlayerHead createPlayerHead(WorldPlayerCreature creature) => Show<PlayerHead>(head => head.AddToParent(creature));

    public PlayerMainActionHead createMainPlayerActionHead(WorldMainPlayerCreature creature) =>
        Show<PlayerMainActionHead>(head => head.AddToParent(creature));

    public PlayerOtherActionHead createOtherPlayerActionHead(WorldOtherPlayerCreature creature) =>
        Show<PlayerOtherActionHead>(head => head.AddToParent(creature));
}
