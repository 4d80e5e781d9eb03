namespace Module;

/// <summary>The window for the map of work points.</summary>
public class PetWorkPointWnd : BaseWnd; // TODO(pets)
