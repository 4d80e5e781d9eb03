/*
 * Shows the marker for a walk to worldPos.
 */
namespace Module;

public partial class HeadManager
{
    public WorldNavHead createNavHead(WorldMainPlayerCreature mainplayer, Vector3 worldPos) =>
        Show<WorldNavHead>(head => head.AddToParent(mainplayer, worldPos));
}
