namespace Module;

/// <summary>Tends the garden plots.</summary>
public class PlantingManager : BaseManager<PlantingManager>
{
    public void send_planting_unlock_c2s(byte index) { } // TODO(house)

    public void send_planting_water_c2s(byte index) { } // TODO(house)
}
