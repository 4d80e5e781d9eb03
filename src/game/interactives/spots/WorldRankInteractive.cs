namespace World;

/// <summary>A board that lists the best scores.</summary>
public class WorldRankInteractive : OskBehaviour
{
    public void SetData(RankInteractive marker) { } // TODO(interactives)
}
