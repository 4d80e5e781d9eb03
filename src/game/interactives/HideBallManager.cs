namespace Module;

/// <summary>Runs the hide-ball game.</summary>
public class HideBallManager : BaseManager<HideBallManager>; // TODO(interactives)
