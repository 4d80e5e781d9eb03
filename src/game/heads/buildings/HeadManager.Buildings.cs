/*
 * Shows the two heads that stand over a seat, the single button and the player-or-pet choice, each
 * given its seat through AddToParent.
 */
namespace Module;

public partial class HeadManager
{
    public WorldBuildingInterActiveHead createBuildingInterActiveHead(WorldBuildingInterActiveHeadData data) =>
        Show<WorldBuildingInterActiveHead>(head => head.AddToParent(data));

    public WorldBuildingInterChooseHead createBuildingInterChooseHead(WorldBuildingInterActiveHeadData data) =>
        Show<WorldBuildingInterChooseHead>(head => head.AddToParent(data));
}
