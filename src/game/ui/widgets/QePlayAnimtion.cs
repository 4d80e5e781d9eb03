/// <summary>Plays a state of its object's animator, and calls back at the end.</summary>
public class QePlayAnimtion : OskBehaviour
{
    private const float FixedFrameSeconds = 0.0666f;

    protected Animator? m_animator;

    private Action? m_finCall;
    private Action<float>? m_progressCall;
    private string m_stateName = "";
    private bool m_isinit;
    private bool m_isPlaying;
    private bool m_playInFixTime;
    private bool m_endenable;
    private bool m_isLastFinish;
    private bool m_isneedableplay;
    private float m_playingTime;

    // The manager whose screen lock this holds: by the time of destruction there may be another, or none.
    private LoadingManager? m_lockScreen;

    /// <summary>Replaces any running play without calling its callback. A state that is missing counts as ended at once.</summary>
    public void Play(
        string stateName, Action? finCall = null, Action<float>? progressCall = null,
        AnimatorUpdateMode updateMode = AnimatorUpdateMode.UnscaledTime, bool canReset = false, bool playInFixTime = false,
        bool playInReverse = false, bool endenable = true, bool lockScreen = false)
    {
        SetUp();
        if (!canReset && stateName == m_stateName && stateName.Length > 0)
            return;

        (m_isLastFinish, m_finCall, m_progressCall, m_stateName, m_endenable) = (false, finCall, progressCall, stateName, endenable);
        if (m_animator == null || (stateName.Length > 0 && !m_animator.HasState(0, stateName)))
        {
            SkipMissing(stateName, finCall);
            return;
        }

        m_animator.Enabled = true;
        if (stateName.Length > 0)
        {
            (m_playInFixTime, m_playingTime) = (playInFixTime, 0);
            m_animator.Speed = playInReverse ? -1 : 1;
            m_animator.UpdateMode = updateMode;
            m_isneedableplay = !Node.ActiveInTree;
            if (!m_isneedableplay)
                ResetAtAnimFirstState(stateName);
        }

        if (lockScreen)
        {
            m_lockScreen = LoadingManager.Instance;
            m_lockScreen.ShowLoading(LoadingDefine.LoadingType.WIAIACTION);
        }

        m_isPlaying = true;
        OnUpdate();
    }

    public void PlayAndReset(string stateName, Action? finCall = null) => Play(stateName, finCall, canReset: true);

    public void PlayAndResetFixtime(string stateName, Action? finCall = null) =>
        Play(stateName, finCall, canReset: true, playInFixTime: true);

    public void PlayCanReset(string stateName, Action? finCall, bool canreset) => Play(stateName, finCall, canReset: canreset);

    /// <summary>Calls back at the end of whatever the animator plays by itself.</summary>
    public void SetDefaultFinCall(Action? finCall)
    {
        SetUp();
        (m_isPlaying, m_finCall) = (true, finCall);
    }

    /// <summary>Ends the play now and calls back; does nothing on a hidden object.</summary>
    public void Stop(bool forceenablefalse = false)
    {
        if (!Node.Active)
            return;

        (m_isPlaying, m_stateName, m_isneedableplay) = (false, "", false);
        if (!m_endenable || forceenablefalse)
            setAnimatorEnable(false);

        // Before the callback, which may start a play that takes the lock again.
        FreeScreen();
        var finCall = m_finCall;
        m_finCall = null;
        finCall?.Invoke();
    }

    public void ResetAtAnimFirstState(string stateName)
    {
        SetUp();
        if (m_animator == null || !m_animator.HasState(0, stateName))
            return;

        m_animator.Play(stateName, 0);
        m_animator.Evaluate(0);
    }

    public void setAnimatorEnable(bool value)
    {
        SetUp();
        if (m_animator != null)
            m_animator.Enabled = value;
    }

    public bool getIsPlaying() => m_isPlaying;

    protected virtual void _init() => m_animator = Node.Get<Animator>();

    protected override void _Awake() => SetUp();

    protected override void _OnEnable()
    {
        base._OnEnable();
        if (m_isPlaying && m_isneedableplay)
        {
            m_isneedableplay = false;
            ResetAtAnimFirstState(m_stateName);
        }
    }

    protected override void _OnDisable() => FreeScreen();

    protected override void _OnDestroy() => FreeScreen();

    protected override void OnUpdate()
    {
        if (!m_isPlaying || !Node.ActiveInTree || m_animator == null || m_animator.Controller == null)
            return;

        var progress = m_animator.GetState().NormalizedTime;
        if (m_playInFixTime)
            m_animator.PlayAtSeconds(m_stateName, 0, m_playingTime += FixedFrameSeconds);
        if (progress == 0)
            return;

        m_progressCall?.Invoke(progress);
        if (progress < 1)
            return;

        // Waits a frame more, so that the last pose is seen.
        if (m_isLastFinish)
            Stop();
        else
            m_isLastFinish = true;
    }

    protected void SetUp()
    {
        if (m_isinit)
            return;

        m_isinit = true;
        _init();
    }

    private void SkipMissing(string stateName, Action? finCall)
    {
        // The name stays while the callback runs, so that one that plays the same state again does not recurse.
        m_finCall = null;
        finCall?.Invoke();
        if (m_stateName == stateName)
            m_stateName = "";
    }

    private void FreeScreen()
    {
        m_lockScreen?.HideLoading(LoadingDefine.LoadingType.WIAIACTION);
        m_lockScreen = null;
    }
}
