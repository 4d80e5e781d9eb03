namespace Module;

/// <summary>The name plate over another member's pet in hide-ball.</summary>
public class HideBallHead() : HeadOverCreature<HideBallPlayer, HideBallHeadUI>("HideBallHead")
{
    protected override void Fill(HideBallHeadUI ui, HideBallPlayer player) => ui.SetData(player);
}
