namespace Module;

/// <summary>A choice in a slot of the pet wardrobe: a cloth, the slot left empty (0) or a way to get more (-1). Equal by value.</summary>
public record PetClothChangeClothCellData
{
    public const int GET_MORE = -1;
    public const int EMPTY = 0;

    public PetClothType p_clothType;
    public int p_clothpartId;

    public static PetClothChangeClothCellData Of(PetClothType slot, int clothId) => new() { p_clothType = slot, p_clothpartId = clothId };

    /// <summary>Whether it is a cloth, rather than the empty slot or the way to more.</summary>
    public bool IsCloth => p_clothpartId is not (EMPTY or GET_MORE);
}
