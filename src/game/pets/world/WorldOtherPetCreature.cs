namespace World;

/// <summary>Another player's pet.</summary>
public class WorldOtherPetCreature(BaseData data) : WorldPetCreature(data, WorldCreatureType.OTHER_PET); // TODO(pets)
