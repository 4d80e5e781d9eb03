namespace Module;

/// <summary>The name plate over another member's pet on the carousel, drawn from the hide-ball plate's template.</summary>
public class MiniGamePlayerHead() : HeadOverCreature<MiniGamePlayer, MiniGamePlayerHeadUI>("HideBallHead")
{
    protected override void Fill(MiniGamePlayerHeadUI ui, MiniGamePlayer player) => ui.SetData(player);
}
