namespace Module;

/// <summary>The menu of things to do with another player.</summary>
public class PlayerOtherActionHead() : HeadOverCreature<WorldOtherPlayerCreature, PlayerOtherActionHeadUI>("PlayerOtherActionHead")
{
    protected override bool IsMenu => true;

    protected override void Fill(PlayerOtherActionHeadUI ui, WorldOtherPlayerCreature creature) => ui.SetData(creature);
}
