/*
 * Shows the name plates of the two mini games, each given its player through AddToParent.
 */
namespace Module;

public partial class HeadManager
{
    public HideBallHead createHideBallHead(HideBallPlayer player) => Show<HideBallHead>(head => head.AddToParent(player));

    public MiniGamePlayerHead createMiniGameHead(MiniGamePlayer player) => Show<MiniGamePlayerHead>(head => head.AddToParent(player));
}
