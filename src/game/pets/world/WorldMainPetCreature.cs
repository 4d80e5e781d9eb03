namespace World;

/// <summary>The player's own pet in the world.</summary>
public class WorldMainPetCreature(BaseData data) : WorldPetCreature(data, WorldCreatureType.MAIN_PET)
{
    public bool GetIsInCanDoQuestArea(int questId) => false; // TODO(pets)

    public void OnEnterQuestArea(BuildingInteractive area) { } // TODO(pets)

    public void OnExitQuestArea(BuildingInteractive area) { } // TODO(pets)
}
