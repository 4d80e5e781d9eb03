/*
 * Ties the shared name plate to players by passing each creature to PlayerHeadUI.SetData.
 */
namespace Module;

/// <summary>A player's name plate.</summary>
public class PlayerHead() : NamePlateHead<WorldPlayerCreature, PlayerHeadUI>("PlayerHead", isCats: false)
{
    protected override void Fill(PlayerHeadUI ui, WorldPlayerCreature creature) => ui.SetData(creature);
}
