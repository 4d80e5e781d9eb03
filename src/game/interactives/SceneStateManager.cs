namespace Module;

/// <summary>Tracks the switchable things of a scene.</summary>
public class SceneStateManager : BaseManager<SceneStateManager>; // TODO(interactives)
