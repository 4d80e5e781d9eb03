/*
 * Hands out effect objects: PreCacheEffect returns a new one on each call, while the create
 * methods return null, which their callers have to allow for.
 */
namespace Module;

/// <summary>Plays and pools effects.</summary>
public class EffectManager : BaseManager<EffectManager>
{
    /// <summary>
    /// Not kept here, so two calls with one id give two objects. At 100 percent, it counts as
    /// loaded from the start.
    /// </summary>
    public BaseEffect PreCacheEffect(int effectId) => new() { p_effectId = effectId, p_loadPercent = 100 }; // TODO(effects)

    public BaseEffect? createEffectBySingleModel(int effectId, BaseSingleModel model, bool needCache) => null; // TODO(effects)

    public BaseEffect? createEffectByModel(int effectId, BaseModel model, bool needCache) => null; // TODO(effects)

    public BaseEffect? createEffectByObject(int effectId, SceneObject go, Vector3 eulerAngle, bool needCache, float billboradwidth) =>
        null; // TODO(effects)

    public void endAndDisposeDynamicEffect() { } // TODO(effects)

    public BaseEffect? createEffectWithParentWithOffset(
        int effectId, SceneObject effectParent, Vector3 eulerAngle, Vector3 posoffset, bool needCache, float billboradwidth) => null; // TODO(effects)

    public void onSceneLoadClear() { } // TODO(effects)
}
