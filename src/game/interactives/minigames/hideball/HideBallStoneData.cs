namespace Module;

/// <summary>A stone as the server gives it: the board edge it enters from (1 to 4), its lane from 1, and the cells it rolls in 33 ticks.</summary>
public class HideBallStoneData(hb_stone stone)
{
    public int p_id = stone.id;
    public byte p_side = stone.side;
    public ushort p_grid_index = stone.grid_index;
    public int p_speed = stone.speed;
}
