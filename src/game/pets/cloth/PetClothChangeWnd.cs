namespace Module;

/// <summary>The window for dressing and shaping a pet.</summary>
public class PetClothChangeWnd : BaseWnd; // TODO(pets)
