namespace Module;

/// <summary>The arrow that points at the navigation target.</summary>
public class WorldNavHead : BaseHead
{
    public void ReSetData(WorldMainPlayerCreature mainplayer, Vector3 targetpos) { } // TODO(heads)
}
