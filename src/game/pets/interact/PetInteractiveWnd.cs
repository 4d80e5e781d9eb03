namespace Module;

/// <summary>The window for playing with one pet on its own stage.</summary>
public class PetInteractiveWnd : BaseWnd; // TODO(pets)
