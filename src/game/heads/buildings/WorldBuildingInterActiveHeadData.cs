namespace Module;

/// <summary>What a seat's button needs to ask for that seat.</summary>
public class WorldBuildingInterActiveHeadData(
    long buildingId, int buildingIndex, ushort buildingQuestType, BuildingInteractive.BuildingInteractiveType interactiveType,
    BuildingInteractive.BuildingType buildingType, BuildingInteractive.BuildingFromType fromType, SceneObject? headPos,
    BuildingInteractive? seats = null)
{
    public readonly long p_buildingId = buildingId;
    public readonly int p_buildingIndex = buildingIndex;
    public readonly ushort p_buildingQuestType = buildingQuestType;
    public readonly BuildingInteractive.BuildingInteractiveType p_buildinginteractiveType = interactiveType;
    public readonly BuildingInteractive.BuildingType p_buildingType = buildingType;
    public readonly BuildingInteractive.BuildingFromType p_buildingfromType = fromType;
    public readonly SceneObject? p_headPos = headPos;

    /// <summary>The bench, piece or ride that the seat is part of, whose body is drawn round it.</summary>
    public readonly BuildingInteractive? p_seats = seats;

    /// <summary>
    /// For a seat that the player was asked about before he walked up to it: walks him up and seats him, where asking for the
    /// seat from afar would take him there in a jump.
    /// </summary>
    public Action? WalkUpFirst;

    /// <summary>Asks for the seat for the player or the pet.</summary>
    public void Join(int creaturetype) => BuildingInteractiveManager.Instance.send_building_interactive_join_c2s(
        p_buildingId, (byte)p_buildingType, (byte)p_buildingIndex, (byte)creaturetype, p_buildingQuestType);
}
