namespace Module;

/// <summary>Plays named actions on whichever layer of an animator holds them, and tells the caller when they end.</summary>
/// <remarks>Only a state that carries an <see cref="ActionActor"/> ever reports its end.</remarks>
public partial class ActionController : OskBehaviour
{
    /// <summary>As a duration: the action ends by the share of its state that has played.</summary>
    public const float NoDuration = float.MinValue;

    private const int BaseLayer = 0;
    private const int NoLayer = -1;

    private readonly ActionTrack m_normal = new();
    private readonly ActionTrack m_upper = new();
    private string m_faceaction = "";
    private Animator? m_animator;
    private WorldBaseObject? m_basego;
    private BaseModel? m_model;

    /// <summary>Null for a bare animator.</summary>
    private BaseModel? Model => m_basego?.p_Model ?? m_model;

    public void init(Animator? animator)
    {
        m_animator = animator;
        m_actorgoingHashUpdate.Clear();
        setActionCall();
    }

    /// <param name="ismustCall">Calls back even if another action takes over first.</param>
    /// <param name="finTime">The share of the state after which the action counts as ended.</param>
    public void SetAction(
        string action, Action<string>? onActionFin = null, bool ismustCall = false, float finTime = 1, bool crossFade = false,
        float durationTime = NoDuration)
    {
        if (GetIsUpperLayer(action))
            SetUpperAction(action, onActionFin, finTime, crossFade, durationTime, ismustCall);
        else
            SetBaseAction(action, onActionFin, finTime, crossFade, durationTime, ismustCall);
    }

    public void SetBaseAction(
        string action, Action<string>? onActionFin = null, float finTime = 1, bool crossFade = false, float durationTime = NoDuration,
        bool ismustCall = false)
    {
        if (m_animator == null)
        {
            onActionFin?.Invoke(action);
            return;
        }

        m_eventProc?.onAction(action, action == m_normal.Action);
        m_normal.Begin(action, onActionFin, ismustCall, finTime, durationTime);
        if (hasAction(action))
            Play(action, BaseLayer, crossFade);
        else
            m_normal.Finish();
    }

    /// <summary>Plays over the base action, always without a cross-fade, until "Empty" is set.</summary>
    public void SetUpperAction(
        string action, Action<string>? onActionFin = null, float finTime = 1, bool crossFade = false, float durationTime = NoDuration,
        bool ismustCall = false)
    {
        if (m_animator == null)
        {
            onActionFin?.Invoke(action);
            return;
        }

        var (oldLayer, layer) = (GetUpperLayer(m_upper.Action), GetUpperLayer(action));
        if (oldLayer != NoLayer && oldLayer != layer)
            m_animator.SetLayerWeight(oldLayer, 0);
        if (layer == NoLayer)
            return;

        m_animator.SetLayerWeight(layer, 1);
        m_eventProc?.onAction(action, action == m_upper.Action);
        m_upper.Begin(action, onActionFin, ismustCall, finTime, durationTime);
        Play(action, layer);
        if (action == ActionNameDefine.ACTION_UPPER_EMPTY && LayerHolding(action, ActionNameDefine.ROLE_UPLAYER) is { } other && other != layer)
            Play(action, other);
    }

    public void SetFaceAction(string action)
    {
        if (m_animator == null || m_animator.GetLayerIndex(ActionNameDefine.PET_FACE) == NoLayer)
            return;

        m_eventProc?.onAction(action, action == m_faceaction);
        m_faceaction = action;
        if (LayerHolding(action, ActionNameDefine.PET_FACE) is { } layer)
            Play(action, layer);
    }

    /// <summary>Jumps into a state of the base layer, without its becoming the current action.</summary>
    public void SetActionInTime(string action, float starttime)
    {
        if (m_animator != null)
            m_animator.Play(action, BaseLayer, starttime);
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (Model is { } model)
            model.SetAnimatorSpeed(speed);
        else if (m_animator != null)
            m_animator.Speed = speed;
    }

    public void SetAnimatorFloat(int paramId, float floatvalue)
    {
        if (m_animator != null)
            m_animator.SetFloat(paramId, floatvalue);
    }

    public void SetAnimatorInt(int paramId, int intvalue)
    {
        if (m_animator != null)
            m_animator.SetInt(paramId, intvalue);
    }

    public void SetUpdateModel(AnimatorUpdateMode mode)
    {
        if (m_animator != null)
            m_animator.UpdateMode = mode;
    }

    /// <summary>Poses the model at once, as the state just set has it.</summary>
    public void forceUpdate()
    {
        if (m_animator != null)
            m_animator.Evaluate(0);
    }

    public void pauseAction(bool isClear = false)
    {
        if (m_animator != null)
            m_animator.Enabled = false;
        if (isClear)
            m_normal.DropCallback();
    }

    public void resumeAction()
    {
        if (m_animator != null)
            m_animator.Enabled = true;
    }

    public bool isPauseAnimator() => m_animator == null ? m_basego != null : !m_animator.Enabled;

    protected override void _OnEnable()
    {
        base._OnEnable();
        m_actorgoingHashUpdate.Clear();
        setActionCall();
        if (m_normal.Action != "")
            SetBaseAction(m_normal.Action);
        if (m_upper.Action != "")
            SetUpperAction(m_upper.Action);
    }

    protected override void _OnDisable()
    {
        m_actorgoingHashUpdate.Clear();
        Reinit();
    }

    protected override void _OnDestroy()
    {
        m_eventProc?.onDestroy();
        m_eventProc = null;

        // The animator may live on, and its states with it.
        m_normal.DropCallback();
        m_upper.DropCallback();
        (m_animator, m_basego, m_model) = (null, null, null);
    }

    private void Play(string action, int layer, bool crossFade = false)
    {
        if (Model is { IsDestroyed: false } model)
        {
            model.simplePlayAction(action, crossFade, layer);
        }
        else if (crossFade)
        {
            if (m_animator != null)
                m_animator.CrossFade(action, BaseSingleModel.CrossFadeShare, layer);
        }
        else if (m_animator != null)
        {
            m_animator.Play(action, layer);
        }
    }
}
