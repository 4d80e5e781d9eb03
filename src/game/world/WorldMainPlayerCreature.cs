namespace World;

/// <summary>The player's own character in the world.</summary>
public class WorldMainPlayerCreature // TODO(world)
{
    /// <summary>Where the player has been sent.</summary>
    public class WorldMainPlayerNavData
    {
        public WorldMainPlayerNavType p_type;
        public int p_value;
        public int p_mapid;
    }
}
