namespace Module;

/// <summary>The window for the pet-work levels and their rewards.</summary>
public class PetWorkLevelWnd : BaseWnd; // TODO(pets)
