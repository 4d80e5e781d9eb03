/*
 * Keeps the effects in play and takes each from its creation to the pool or its removal. The
 * constructor gives update to the scheduler; a tick updates the effects, hands those in state
 * RUBBISH to the pool, or removes them if they are model effects, and drops them from the lists
 * after the loop. Pausing, resuming and clearing for a new scene work on these same lists.
 */
namespace Module;

/// <summary>Creates, ticks and pools the visual effects of <c>effect_display_proto</c>.</summary>
public partial class EffectManager : BaseManager<EffectManager>
{
    public readonly EffectPool p_effectPool = new();

    private readonly List<BaseEffect> m_effectList = [];
    private readonly List<BaseEffect> m_removeList = [];
    private readonly Dictionary<string, int> m_particalrender = [];
    private readonly List<ModelEffect> m_modeleffectList = [];
    private readonly List<ModelEffect> m_removemodeleffectList = [];

    public EffectManager() => Global.schedulerMgr.register(update);

    public int getEffectCachedFinishNum(int effectId) => p_effectPool.getCacheObjectNum(effectId);

    /// <summary>Numbers materials from 1, in the order in which they are first asked for.</summary>
    public int getOrderInLayer(string materialname)
    {
        // The count is read before the name goes in: the first name gets 1, the second 2, and a
        // known name keeps its number.
        m_particalrender.TryAdd(materialname, m_particalrender.Count + 1);
        return m_particalrender[materialname];
    }

    public void pause()
    {
        m_effectList.ForEach(effect => effect.pause());
        m_modeleffectList.ForEach(effect => effect.pause());
    }

    public void resume()
    {
        // Runs over a copy, because List.ForEach throws if the list changes while it runs.
        m_effectList.ToList().ForEach(effect => effect.resume());
        m_modeleffectList.ForEach(effect => effect.resume());
    }

    public void endAndDisposeDynamicEffect() => m_effectList.ToList().ForEach(effect => effect.endAndDispose(false));

    public void onSceneLoadClear()
    {
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (var i = m_effectList.Count - 1; i >= 0; i--)
        {
            if (!m_effectList[i].p_autoClearOnSceneLoad)
                continue;

            m_effectList[i].Remove();
            m_effectList.RemoveAt(i);
        }

        m_modeleffectList.ForEach(effect => effect.Remove());
        m_modeleffectList.Clear();
        p_effectPool.purgeCached();
    }

    private void update(int duration, int curTimeReal)
    {
        var now = TimeUtils.GetTimeStampMS(false);
        // Counts by index, as an effect's update may append new effects, which would break a
        // foreach; those are then ticked in the same pass.
        for (var i = 0; i < m_effectList.Count; i++)
        {
            var effect = m_effectList[i];
            effect.update(duration, now);
            if (effect.state != EffectDefine.RUBBISH)
                continue;

            p_effectPool.dispose(effect);
            m_removeList.Add(effect);
        }

        Sweep(m_effectList, m_removeList);
        foreach (var effect in m_modeleffectList)
        {
            effect.update(duration, now);
            if (effect.state != EffectDefine.RUBBISH)
                continue;

            effect.Remove();
            m_removemodeleffectList.Add(effect);
        }

        Sweep(m_modeleffectList, m_removemodeleffectList);
    }

    /// <summary>
    /// Remove drops the first match only. If an effect pooled in this tick is reused at once, its
    /// new entry at the end of the list survives.
    /// </summary>
    private static void Sweep<T>(List<T> tracked, List<T> finished)
    {
        foreach (var effect in finished)
            tracked.Remove(effect);
        finished.Clear();
    }
}
