namespace Module;

/// <summary>The name plate over another member's pet on the carousel, drawn from the hide-ball plate's template.</summary>
public class MiniGamePlayerHead() : NamePlateHead<MiniGamePlayer, MiniGamePlayerHeadUI>("HideBallHead", isCats: false)
{
    // With the mini game's screen rather than among the town's plates, which hide while the town's players do.
    protected override SceneObject Layer => Global.uiMgr.mainUILayer;

    protected override void Fill(MiniGamePlayerHeadUI ui, MiniGamePlayer player) => ui.SetData(player);
}
