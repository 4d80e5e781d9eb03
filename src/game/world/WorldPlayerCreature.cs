namespace World;

/// <summary>A player's character in the world.</summary>
public class WorldPlayerCreature : WorldBaseObject // TODO(world)
{
    public void PlayThrowItem(List<int> args) { }
}
