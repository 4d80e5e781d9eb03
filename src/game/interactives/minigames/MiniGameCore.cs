namespace Module;

/// <summary>One round of a mini game.</summary>
public class MiniGameCore
{
    public WorldBaseSynCreature? GetMiniGamePlayer(long roleid) => null; // TODO(interactives)
}
