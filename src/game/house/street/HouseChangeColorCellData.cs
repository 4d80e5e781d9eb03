namespace Module;

/// <summary>One colourable part of an owned house, numbered 1 to 3.</summary>
public class HouseChangeColorCellData(HouseVo housedata, int index)
{
    public readonly HouseVo p_housedata = housedata;
    public readonly int p_index = index;

    public int GetColorIdByIndex() => p_housedata.GetHousePartColorId(p_index);
}
