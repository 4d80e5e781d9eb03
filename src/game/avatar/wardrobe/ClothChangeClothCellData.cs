namespace Module;

/// <summary>A cloth in a slot, or with the id 0 the slot left empty.</summary>
public record ClothChangeClothCellData
{
    private const string EmptyIcon = "icon_weichuandai";

    public ClothType p_clothType;
    public int p_clothpartId;

    public static ClothChangeClothCellData Of(ClothType slot, int clothId) => new() { p_clothType = slot, p_clothpartId = clothId };

    public cloth_part_protoItem? FindRow() => cloth_part_proto.Instance.Find(p_clothpartId);

    public string GetShowIcon() => FindRow()?.icon ?? EmptyIcon;

    /// <summary>Whether there is a cloth at all, owned or not.</summary>
    public bool GetIsHadCloth() => p_clothpartId != 0;
}
