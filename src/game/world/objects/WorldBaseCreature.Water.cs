/*
 * Tracks whether the creature is on the ground, in water or in a pool, and passes that area to the
 * animator. Entering water creates two ripple effects, one for swimming and one for resting, and
 * leaving it disposes of them; the pool creates none. The movement code calls OnSwimEffectToChange
 * when a move starts or is cleared, so that the effect shown follows the movement.
 */
using static CreatureDefine;

namespace World;

// Ground, water and pool, with the ripples that go with swimming.
public partial class WorldBaseCreature
{
    private const float SwimHeight = 0.3f;
    private const float RippleWidth = 0.5f;

    protected CreatureLocationArea m_curlocationArea;
    protected float m_waterHeight;
    private BaseEffect? m_inwaterSwimEffect;
    private BaseEffect? m_inwaterIdleEffect;

    public bool GetIsInWater() => m_curlocationArea == CreatureLocationArea.Water;

    public bool GetIsInPool() => m_curlocationArea == CreatureLocationArea.Pool;

    /// <summary>How deep the water must be for the creature to swim.</summary>
    public virtual float GetToSwimHeight() => SwimHeight;

    public virtual int GetInWaterSwimEffect() => 0;

    public virtual int GetInWaterSwimIdleEffect() => 0;

    public void SetStateActionBlend(CreatureLocationArea locatinArea)
    {
        // Stored even without a controller, because the in and out methods decide by this field.
        m_curlocationArea = locatinArea;
        if (p_actionController != null)
            p_actionController.SetAnimatorFloat(creatureState, (int)locatinArea);
    }

    public virtual void SetInWater(float waterheight)
    {
        // The height is taken on every call, even when already swimming; the ripples and the blend
        // are set only on entry.
        m_waterHeight = waterheight;
        if (GetIsInWater())
            return;

        TryCreateInWaterEffect();
        SetStateActionBlend(CreatureLocationArea.Water);
    }

    public virtual void SetOutWater()
    {
        // DoWhenBeHold calls both out methods wherever the creature is, so each acts only on its
        // own area.
        if (!GetIsInWater())
            return;

        TryDestroyWaterEffect();
        SetStateActionBlend(CreatureLocationArea.Ground);
    }

    public virtual void SetInPoolWater(float waterheight)
    {
        m_waterHeight = waterheight;
        if (!GetIsInPool())
            SetStateActionBlend(CreatureLocationArea.Pool);
    }

    public void SetOutPoolWater()
    {
        if (GetIsInPool())
            SetStateActionBlend(CreatureLocationArea.Ground);
    }

    public void TryCreateInWaterEffect()
    {
        // An effect that already exists is kept; one that could not be created is tried again on
        // the next call.
        m_inwaterSwimEffect ??= CreateRipples(GetInWaterSwimEffect());
        m_inwaterIdleEffect ??= CreateRipples(GetInWaterSwimIdleEffect());
        OnSwimEffectToChange();
    }

    public void OnSwimEffectToChange()
    {
        if (m_inwaterIdleEffect == null)
            return;

        var isMoving = GetIsInMovingState();
        m_inwaterIdleEffect.setDisplay(!isMoving);
        m_inwaterSwimEffect?.setDisplay(isMoving);
    }

    /// <summary>The ripples end with the swim, rings and all, so that none is left behind where the swimmer climbs out.</summary>
    public void TryDestroyWaterEffect()
    {
        m_inwaterIdleEffect?.endAndDispose(true);
        m_inwaterSwimEffect?.endAndDispose(true);
        // Cleared so that the next swim creates new effects instead of reusing disposed ones.
        m_inwaterIdleEffect = m_inwaterSwimEffect = null;
    }

    private BaseEffect? CreateRipples(int effectId)
    {
        // The default id 0 means no ripples, and without a model there is nothing to attach them
        // to.
        if (effectId == 0 || Root is not { } root)
            return null;

        // Divided by the model's scale, which multiplies the offset again: at scale 2 a swim
        // height of 0.3 gives 0.15, so the ripples still sit 0.3 up.
        var offset = new Vector3(0f, GetToSwimHeight() / root.LocalScale.Y, 0f);
        var effect = EffectManager.Instance.createEffectWithParentWithOffset(effectId, root, Vector3.Zero, offset, false, RippleWidth);
        effect?.play(null, 1f, 1f);
        return effect;
    }
}
