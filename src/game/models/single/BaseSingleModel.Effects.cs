/*
 * Keeps the effects that hang on the model and decides when each shows. StartEffects makes and
 * plays them once the template is copied; each one that loads or gives up comes back to
 * onOneEffectLoadFinish, which ends the model's load when all have loaded. Later, onChangeToAction
 * turns the played action into two flags, and updateEffectShow applies IsShown to the whole list.
 */
using static Module.BaseSingleModelEffect;

namespace Module;

public partial class BaseSingleModel
{
    private const int FullyLoaded = 100;

    private readonly List<BaseSingleModelEffect> m_modelEfects = [];
    private bool m_isshowEffect = true;
    private bool m_isinrunningeffect;
    /// <summary>
    /// Starts true outside the world. In the world the first ACTION_WORLD_IDLE sets it and nothing
    /// here clears it, so standing effects stay on when the figure moves again.
    /// </summary>
    private bool m_isinidlenormaleffect;
    private bool m_hadloadnormaleffect;

    public bool GetIsNeedShowHangEffect() => true;

    public void setEffectsShow(bool show)
    {
        m_isshowEffect = show;
        updateEffectShow();
    }

    public void ResetEffectPos() => m_modelEfects.ForEach(effect => effect.ResetPos());

    public void updateEffectShow()
    {
        foreach (var effect in m_modelEfects)
            effect.p_effect.setDisplay(IsShown(effect.p_type));
    }

    public void onChangeToAction(string action)
    {
        var isRunning = action == ActionNameDefine.ACTION_WORLD_MOVE;
        var becomesIdle = action == ActionNameDefine.ACTION_WORLD_IDLE && !m_isinidlenormaleffect;
        // A second move or a second idle in a row stops here, while the first idle passes even if
        // the figure never ran.
        if (isRunning == m_isinrunningeffect && !becomesIdle)
            return;

        m_isinrunningeffect = isRunning;
        m_isinidlenormaleffect |= becomesIdle;
        updateEffectShow();
        if (becomesIdle)
            TryAddNormalEffect();
    }

    /// <summary>Makes and plays the standing effects if the load has not.</summary>
    public void TryAddNormalEffect()
    {
        if (m_hadloadnormaleffect || p_Object == null)
            return;

        // With 2 effects present and 1 added, the range from 2 on plays just the new one.
        var first = m_modelEfects.Count;
        AddNormalEffect();
        m_modelEfects[first..].ForEach(Play);
    }

    public void AddNormalEffect()
    {
        m_hadloadnormaleffect = true;
        AddEffects(Row.effects, SingleModelEffectType.NORMAL);
    }

    public void onOneEffectLoadFinish()
    {
        // An empty list counts as loaded, so a model without effects finishes at once.
        if (m_modelEfects.TrueForAll(effect => effect.p_effect.p_loadPercent >= FullyLoaded))
            onCreateAllFin();
    }

    private bool IsShown(SingleModelEffectType type) => m_isshowEffect && m_isvisible && type switch
    {
        SingleModelEffectType.RUNNING => m_isinrunningeffect,
        SingleModelEffectType.NORMAL => m_isinidlenormaleffect,
        _ => !m_isinidlenormaleffect,
    };

    private void StartEffects()
    {
        if (GetIsNeedShowHangEffect())
        {
            AddNormalEffect();
            if (Row.effect_show == CreatureDefine.SHOW_EFFECT_TYPE_ALWAYS)
                AddEffects(Row.run_effects, SingleModelEffectType.RUNNING);
        }

        // Plays from a copy, since an effect that answers inside play can end the load, and a
        // callback that then destroys the model clears the list.
        m_modelEfects.ToList().ForEach(Play);
        onOneEffectLoadFinish();
    }

    private void AddEffects(IEnumerable<int> ids, SingleModelEffectType type)
    {
        foreach (var id in ids)
        {
            if (EffectManager.Instance.createEffectBySingleModel(id, this, false) is not { } effect)
                continue;

            // The effect belongs to the model and lives until onDestroy disposes of it.
            effect.p_autoClearOnSceneLoad = false;
            m_modelEfects.Add(new BaseSingleModelEffect(effect, type));
        }
    }

    private void Play(BaseSingleModelEffect effect)
    {
        effect.p_effect.GaveUp += onOneEffectLoadFinish;
        effect.p_effect.play(Shown, m_scale.X, 1, false);

        void Shown()
        {
            // The flags may have changed while the effect loaded, so its display is decided again.
            effect.p_effect.setDisplay(IsShown(effect.p_type));
            onOneEffectLoadFinish();
        }
    }
}
