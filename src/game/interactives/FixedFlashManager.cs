namespace Module;

/// <summary>Tracks pickups that appear at fixed places.</summary>
public class FixedFlashManager : BaseManager<FixedFlashManager>; // TODO(interactives)
