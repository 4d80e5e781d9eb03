namespace Module;

/// <summary>A plot of a street house that holds a plant.</summary>
public class HousePlantingGridVo
{
    public byte p_index;
    public int p_id;
    public byte p_stage;

    public HousePlantingGridVo(planting_grid_outer grid) => UpdatePgOuter(grid);

    public void UpdatePgOuter(planting_grid_outer grid) => (p_index, p_id, p_stage) = (grid.index, grid.id, grid.stage);

    public bool GetIsRape() => p_stage == (int)HouseDefine.PlantingStage.RAPE;

    public int GetModelId()
    {
        if (PlantingData.FindPlant(p_id) is not { } plant)
            return 0;
        return GetIsRape() ? plant.ripe_modelid : plant.grow_modelid;
    }

    /// <summary>Named by what it yields, as the street shows it.</summary>
    public string GetPlantName()
    {
        if (PlantingData.FindPlant(p_id)?.outputs is [{ list: [var itemId, ..] }, ..] && item_proto.Instance.Find(itemId) is { } item)
            return LanguageManager.Instance.getLanStr(item.name);
        return "";
    }
}
