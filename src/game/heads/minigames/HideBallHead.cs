namespace Module;

/// <summary>The name plate over another member's pet in hide-ball.</summary>
public class HideBallHead() : NamePlateHead<HideBallPlayer, HideBallHeadUI>("HideBallHead", isCats: false)
{
    // With the mini game's screen rather than among the town's plates, which hide while the town's players do.
    protected override SceneObject Layer => Global.uiMgr.mainUILayer;

    protected override void Fill(HideBallHeadUI ui, HideBallPlayer player) => ui.SetData(player);
}
