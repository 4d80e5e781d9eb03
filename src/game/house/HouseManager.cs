namespace Module;

/// <summary>Holds the player's houses.</summary>
public class HouseManager : BaseManager<HouseManager>
{
    public bool GetHouseIsLocked() => false; // TODO(house)

    public HouseOuterVo? GetHouseByIndex(int index) => null; // TODO(house)

    public void send_house_lock_door_c2s() { } // TODO(house)

    public void send_house_unlock_door_c2s() { } // TODO(house)

    public void send_house_out_of_house_c2s() { } // TODO(house)
}
