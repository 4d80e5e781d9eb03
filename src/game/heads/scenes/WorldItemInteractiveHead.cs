/*
 * Places a pickup's button at its actionPosGo, on mainUILayer instead of the mainUIHeadLayer that
 * SceneMarkerHead uses.
 */
namespace Module;

/// <summary>The button over a pickup.</summary>
public class WorldItemInteractiveHead : SceneMarkerHead<ItemInteractive, WorldItemInteractiveHeadUI>
{
    protected override SceneObject Layer => Global.uiMgr.mainUILayer;

    protected override SceneObject? HeadPos(ItemInteractive marker) => marker.actionPosGo;
}
