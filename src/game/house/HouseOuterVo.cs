namespace Module;

/// <summary>A house as the street sees it.</summary>
public class HouseOuterVo
{
    public byte p_index; // TODO(house)
}
