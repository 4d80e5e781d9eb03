/*
 * Hands out the longest-waiting effect of an id, or builds one if none waits, and takes ended
 * effects back through dispose, which stores them under the same id.
 */
namespace Module;

/// <summary>Finished effects, by id, that wait hidden for their next use.</summary>
public class EffectPool : ObjectPool
{
    public BaseEffect create(int effictId, SceneObject? parent, Vector3 pos, Vector3 euler, bool needCache, float billboradwidth)
    {
        if (obtain(effictId) is not BaseEffect pooled)
            return createNew(effictId, parent, pos, euler, needCache, billboradwidth);

        // needCache is not passed on here: a reused effect keeps the caching choice it already
        // carries.
        pooled.ReInit(effictId, parent, pos, euler, billboradwidth);
        return pooled;
    }

    public BaseEffect createNew(int effictId, SceneObject? parent, Vector3 pos, Vector3 euler, bool needCache, float billboradwidth) =>
        new(effictId, parent, pos, euler, needCache, billboradwidth);

    public void dispose(BaseEffect temeffect)
    {
        // Stored only if it has its loaded object and is marked for caching; otherwise it just
        // leaves its parent and the pool keeps no reference.
        if (temeffect.p_effect != null && temeffect.p_isCached)
            cache(temeffect.p_effectId, temeffect);
        else
            temeffect.RemoveFromParent();
    }
}
