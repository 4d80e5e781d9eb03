namespace Module;

/// <summary>One slot of the house choose window: an owned house, or the empty slot that leads to buying one.</summary>
public class HouseChooseCellData
{
    public readonly HouseVo? p_housedata;
    public readonly bool p_isempty;

    public HouseChooseCellData(HouseVo housedata) => p_housedata = housedata;

    public HouseChooseCellData() => p_isempty = true;

    public bool GetIsEmpty() => p_isempty;

    public long GetDataId() => p_isempty ? 0 : p_housedata!.p_houseid;
}
