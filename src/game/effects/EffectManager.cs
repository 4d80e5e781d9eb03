namespace Module;

/// <summary>Plays and pools effects.</summary>
public class EffectManager : BaseManager<EffectManager>
{
    public BaseEffect PreCacheEffect(int effectId) => new() { p_effectId = effectId, p_loadPercent = 100 }; // TODO(effects)
}
