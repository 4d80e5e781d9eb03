namespace Module;

/// <summary>Runs fishing.</summary>
public class FishingManager : BaseManager<FishingManager>; // TODO(interactives)
