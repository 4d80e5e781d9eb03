namespace Module;

/// <summary>Switches scenes.</summary>
public class SceneManager : BaseManager<SceneManager>; // TODO(login)
