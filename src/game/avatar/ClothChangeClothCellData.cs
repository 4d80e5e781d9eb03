namespace Module;

/// <summary>One garment in the wardrobe.</summary>
public class ClothChangeClothCellData // TODO(avatar)
{
    public ClothType p_clothType;
    public int p_clothpartId;
}
