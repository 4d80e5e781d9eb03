/*
 * Shows fades and effects for an animator state's events. A fade is set again on each call of
 * ActorEventAlpha while its kind is marked in m_hadplayAction, and is removed by its key. Effects
 * that should end with their state are kept under the state's path hash, so that ClearLastEffect
 * can end them.
 */
namespace Module;

public partial class ActorEventProc
{
    private const string m_fadekey = "actioneventfade";
    private const float BareObjectWidth = 0.5f;
    private const int EndsWithState = 1;

    /// <summary>
    /// Keyed by the state's full path hash; holds only effects that something else must end.
    /// </summary>
    private readonly Dictionary<int, List<BaseEffect>> m_showEffects = [];

    /// <summary>Drives the fade that is running, if any, by the state's first fade event that has begun.</summary>
    public void ActorEventAlpha(ActionActor actionActor, float normalizedTime)
    {
        if (!m_hadplayAction.Contains(ActionEventType.FADE))
            return;

        foreach (var timed in actionActor.p_event)
        {
            // NaN means the event gives no rate at this time, so the search moves on to the next
            // fade event.
            if (timed.action == (int)ActionEventType.FADE && getRateInEvent(timed, normalizedTime) is var rate && !float.IsNaN(rate))
            {
                SetFade([MaterRenderJob.makeArgFloat(RendererMaterialSetter.FadeProperty, Maths.Clamp01(rate))]);
                return;
            }
        }
    }

    public void ClearFadeAction()
    {
        // Makes the same choice between m_go and m_model as SetFade, so the fade is taken off
        // where it was put.
        if (m_go != null)
            m_go.UnSetMaterialEffect(m_fadekey);
        else
            m_model?.UnSetMaterialEffect(m_fadekey);
    }

    public void ClearLastEffect(int fullpath)
    {
        if (m_showEffects.Remove(fullpath, out var effects))
            effects.ForEach(effect => effect.endAndDispose(false));
    }

    /// <summary>Ends the effects that are bound to states: all, or only those that would never end by themselves.</summary>
    public void clearAllEffect(bool isimmetily)
    {
        foreach (var effect in m_showEffects.Values.SelectMany(effects => effects).Where(effect => isimmetily || effect.p_isLoop))
            effect.endAndDispose(false);
        // Effects not ended above are forgotten too: they play out, and ClearLastEffect can no
        // longer reach them.
        m_showEffects.Clear();
    }

    private void SetFade(RenderArg[] args)
    {
        const int Fade = RendererMaterialSetter.MATER_FADE_INDEX;
        // The infinite duration means the fade stays until ClearFadeAction removes it by key.
        if (m_go != null)
            m_go.SetMaterialEffect(Fade, float.PositiveInfinity, null, m_fadekey, args, null);
        else
            m_model?.SetMaterialEffect(Fade, float.PositiveInfinity, null, m_fadekey, args);
    }

    private void PlayEffect(List<int> args, int state)
    {
        // The first argument is the effect id, so the list must not be empty; procOnEventStart
        // checks that.
        var effect = Model is { } owner
            ? EffectManager.Instance.createEffectByModel(args[0], owner, false)
            : m_playGo != null ? EffectManager.Instance.createEffectByObject(args[0], m_playGo, Vector3.Zero, false, BareObjectWidth) : null;
        if (effect == null)
            return;

        if (m_go == null && m_model?.getModelType() == BaseModel.ModelShowType.UI_SHOW)
            effect.setLayer(LayerDefine.UI_MODEL);
        effect.play(null, 1, 1, false);
        // Arguments [7] and [7, 1] tie effect 7 to the state; [7, 0] does so only if the effect
        // loops.
        if (effect.p_isLoop || args is [_] or [_, EndsWithState, ..])
        {
            m_showEffects.TryAdd(state, []);
            m_showEffects[state].Add(effect);
        }
    }
}
