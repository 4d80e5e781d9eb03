/*
 * Shows the heads of a machine: each method hands Show a callback that passes the data to
 * AddToParent, which stores it before calling loadRes, because Anchor and Fill read it.
 */
namespace Module;

public partial class HeadManager
{
    public WorldProduceInterActiveHead createProduceInterActiveHead(WorldProduceInterActiveHeadData data) =>
        Show<WorldProduceInterActiveHead>(head => head.AddToParent(data));

    public WorldProduceInterActionHead createProduceInterActiveActionHead(WorldProduceInterActionHeadData data) =>
        Show<WorldProduceInterActionHead>(head => head.AddToParent(data));

    public WorldProduceInterCounttimeHead createProduceInterActiveCountTimeHead(WorldProduceInterCounttimeHeadData data) =>
        Show<WorldProduceInterCounttimeHead>(head => head.AddToParent(data));
}
