namespace Module;

/// <summary>A coin as the server gives it: its cell, and a worth that only the server counts.</summary>
public class HideBallGoldData(hb_gold gold)
{
    public int p_id = gold.id;
    public ushort p_grid = gold.grid;
    public int p_amount = gold.amount;
}
