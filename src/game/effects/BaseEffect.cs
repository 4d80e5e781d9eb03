namespace Module;

/// <summary>One playing or cached effect.</summary>
public class BaseEffect // TODO(effects)
{
    public int p_effectId;
    public int p_loadPercent;
}
