/*
 * Shows the buttons over the scene's markers: each method hands Show a callback that gives the
 * marker to AddToParent, which stores it before calling loadRes, because Anchor and Fill read it.
 */
namespace Module;

public partial class HeadManager
{
    public WorldBlackBoardHead createBlackBoardHead(SceneBlackBoradInteractive data) => Show<WorldBlackBoardHead>(head => head.AddToParent(data));

    public WorldSceneStateHead createSceneStateHead(SceneStateInteractive data) => Show<WorldSceneStateHead>(head => head.AddToParent(data));

    public WorldItemInteractiveHead createItemInteractiveHead(ItemInteractive data) => Show<WorldItemInteractiveHead>(head => head.AddToParent(data));

    public WorldFuncInteractiveHead createFuncInteractiveHead(FuncInteractive data) => Show<WorldFuncInteractiveHead>(head => head.AddToParent(data));
}
