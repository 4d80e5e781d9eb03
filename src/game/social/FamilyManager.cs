namespace Module;

/// <summary>Holds the player's family.</summary>
public class FamilyManager : BaseManager<FamilyManager>; // TODO(social)
