namespace Module;

/// <summary>The menu of expressions and actions over the main player.</summary>
public class PlayerMainActionHead() : HeadOverCreature<WorldMainPlayerCreature, PlayerMainActionHeadUI>("PlayerMainActionHead")
{
    protected override bool IsMenu => true;

    protected override void Fill(PlayerMainActionHeadUI ui, WorldMainPlayerCreature creature) => ui.SetData(creature);
}
