namespace Module;

/// <summary>Plays a clip on the world camera itself.</summary>
public class CameraAnimationEffect(AnimatorController? controller, AnimationClip clip)
    : CameraAnimtorTargetEffect(EffectType.ANIMATION, WorldCamera.Node, WorldCamera.Node, controller, clip);
