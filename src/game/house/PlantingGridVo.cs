namespace Module;

/// <summary>One of the player's own garden plots.</summary>
public class PlantingGridVo // TODO(house)
{
    public byte p_index;
}
