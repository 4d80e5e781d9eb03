namespace Module;

/// <summary>Draws crowds with baked animation.</summary>
public class AnimationInstancingManager : BaseManager<AnimationInstancingManager>; // TODO(models)
