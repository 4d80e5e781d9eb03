namespace Module;

/// <summary>One garment in the pet's wardrobe.</summary>
public class PetClothChangeClothCellData // TODO(pets)
{
    public PetClothType p_clothType;
    public int p_clothpartId;
}
