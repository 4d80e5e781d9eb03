namespace World;

/// <summary>A pet that follows a player.</summary>
public class WorldPetCreature(BaseData data, WorldCreatureType type) : WorldBaseCreature(data, type)
{
    public void SetFollowTarget(WorldPlayerCreature player, bool ischange) { } // TODO(pets)

    public void UpdateHadFood() { } // TODO(pets)

    public PetHead? GetPetHead() => null; // TODO(pets)
}
