namespace Module;

/// <summary>An effect that hangs on a single model, and the kind of motion during which it shows.</summary>
public class BaseSingleModelEffect(BaseEffect effect, BaseSingleModelEffect.SingleModelEffectType type)
{
    public BaseEffect p_effect = effect;
    public SingleModelEffectType p_type = type;

    public enum SingleModelEffectType
    {
        NORMAL = 1,
        RUNNING = 2,
        BATTLE = 3,
    }

    public void ResetPos() => p_effect?.ReSetPos();
}
