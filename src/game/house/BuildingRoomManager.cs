namespace Module;

/// <summary>Holds the furniture of the current house.</summary>
public class BuildingRoomManager : BaseManager<BuildingRoomManager>
{
    public bool GetIsInSelfRoom() => false; // TODO(house)

    public int GetBgSoundId() => 0; // TODO(house)

    public BuildingVo? GetBuildingData(long buildingid) => null; // TODO(house)

    public bool GetIsInBuildingRoom() => false; // TODO(house)

    public bool GetIsInParty() => false; // TODO(house)

    public bool GetIsSameFamilyAndHadAuthor() => false; // TODO(house)

    public long GetBuildingRoomOwnRoleId() => 0; // TODO(house)
}
