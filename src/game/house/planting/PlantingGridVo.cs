namespace Module;

/// <summary>One of the player's own sown plots, with its growth clock and waterings.</summary>
public class PlantingGridVo
{
    public byte p_index;
    public int p_id;
    public byte p_stage;
    public int p_next_stage_timestamp;
    public byte p_watered_times;

    public PlantingGridVo(planting_grid grid) => UpdateData(grid);

    public void UpdateData(planting_grid grid) =>
        (p_index, p_id, p_stage, p_next_stage_timestamp, p_watered_times) = (grid.index, grid.id, grid.stage, grid.next_stage_timestamp, grid.watered_times);

    public bool GetIsRipe() => p_stage == (int)HouseDefine.PlantingStage.RAPE;

    public bool GetIsCanBeWater() => p_watered_times < (PlantingData.FindPlant(p_id)?.water_times ?? 0);

    public int GetHadWaterTimes() => p_watered_times;

    public int GetLeftTime() => Math.Max(0, p_next_stage_timestamp - ServerDataTimeManager.Instance.getCurrentTimeStamp());

    /// <summary>Named by the seed itself, unlike the street's plots.</summary>
    public string GetPlantName() =>
        item_proto.Instance.Find(p_id) is { } item ? LanguageManager.Instance.getLanStr(item.name) : "";
}
