/// <summary>Makes and removes the ambient effects that a scene lists.</summary>
public class SceneEffectManager : BaseManager<SceneEffectManager>; // TODO(services)
