namespace Module;

/// <summary>A player's name plate.</summary>
public class PlayerHead() : HeadOverCreature<WorldPlayerCreature, PlayerHeadUI>("PlayerHead")
{
    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override void Fill(PlayerHeadUI ui, WorldPlayerCreature creature) => ui.SetData(creature);
}
