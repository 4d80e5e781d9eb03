namespace Module;

/// <summary>One digit on a reel of the cat-coin machine.</summary>
public class CatCoinLuckCellData(int index)
{
    public int m_index = index;
}
