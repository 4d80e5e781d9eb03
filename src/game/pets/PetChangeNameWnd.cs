namespace Module;

/// <summary>The window for a new name for one pet.</summary>
public class PetChangeNameWnd : BaseWnd; // TODO(pets)
