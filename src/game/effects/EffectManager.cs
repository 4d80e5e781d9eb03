namespace Module;

/// <summary>Plays and pools effects.</summary>
public class EffectManager : BaseManager<EffectManager>; // TODO(effects)
