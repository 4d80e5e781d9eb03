/// <summary>Marks a board of the best scores.</summary>
[NoPatchSlots]
public class RankInteractive : Component
{
    public Rank_Type rank_type = Rank_Type.SHOOTING;

    public enum Rank_Type { SHOOTING = 1 }

    /// <summary>
    /// Registers once, at creation; if there is no manager at that moment, the board stays
    /// unregistered, as nothing here retries.
    /// </summary>
    protected override void OnCreated() => GameInterface.interactiveMgr?.createRankInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyRankInteractive(this);
}
