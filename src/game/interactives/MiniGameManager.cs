namespace Module;

/// <summary>Matches players into mini games.</summary>
public class MiniGameManager : BaseManager<MiniGameManager>; // TODO(interactives)
