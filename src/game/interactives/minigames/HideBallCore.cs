namespace Module;

/// <summary>One round of hide-ball.</summary>
public class HideBallCore
{
    public WorldBaseSynCreature? GetHideBallPlayer(long roleid) => null; // TODO(interactives)
}
