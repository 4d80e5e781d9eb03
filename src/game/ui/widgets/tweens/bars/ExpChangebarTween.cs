/// <summary>Runs an experience bar full once for each level gained, and then up to its new value.</summary>
public class ExpChangebarTween : FrameTween
{
    /// <summary>The frames for which the bar rests while the effect of a new level plays.</summary>
    private const int m_effectmaxtime = 10;

    private readonly GainSound m_sound = new();
    private ProgressBar? m_changeBar;
    private UIEffect? m_effect;
    private Sprite? m_thumb;
    private bool m_isUIReady;
    private float m_durationtime, m_startvalue, m_endvalue, m_maxbarval, m_onesdurationtime;
    private int m_restingFrames;
    private Action? m_endaction;
    private Action<float, int>? m_UpdataHandle;
    private Action<int>? m_onceendaction;

    /// <summary>The full laps still to run; -1 once the last stretch is over too.</summary>
    public int p_changetimes { get; private set; }

    public void SetBarUI(ProgressBar? changebar, UIEffect? effect = null, Sprite? thumb = null) =>
        (m_changeBar, m_effect, m_thumb, m_isUIReady) = (changebar, effect, thumb, true);

    /// <param name="durationtime">Of one full lap.</param>
    /// <param name="UpdataHandle">Told each frame the value and the laps left.</param>
    /// <param name="onceendaction">Told after each full lap how many are left.</param>
    public void PlayForwad(
        float startval, float endval, int times, float durationtime, Action? endaction = null,
        Action<float, int>? UpdataHandle = null, Action<int>? onceendaction = null)
    {
        (m_startvalue, m_endvalue, p_changetimes, m_durationtime, m_restingFrames) = (startval, endval, times, durationtime, 0);
        (m_endaction, m_UpdataHandle, m_onceendaction) = (endaction, UpdataHandle, onceendaction);
        if (m_thumb != null)
            m_thumb.Node.Active = true;
        setthumb(startval);
        setmaxbarval();
        Begin();
        StopAudio();
        if (startval != endval || times != 0)
            m_sound.Play(Node);
    }

    /// <summary>Skips to the end.</summary>
    public void PlayFinishi()
    {
        if (p_changetimes > 0)
            m_onceendaction?.Invoke(p_changetimes);
        p_changetimes = 0;
        onChangeShowEnd();
    }

    public void StopAction()
    {
        m_isplaying = false;
        if (m_thumb != null)
            m_thumb.Node.Active = false;
        StopAudio();
    }

    public void StopAudio() => m_sound.Stop();

    /// <summary>Puts the thumb on the end of the filled part, squeezed where that is narrower than the thumb.</summary>
    public void setthumb(float vurrentvalue)
    {
        if (m_thumb == null || m_changeBar == null || m_changeBar.Front is not { } front)
            return;

        var filled = front.Width * vurrentvalue;
        m_thumb.Node.LocalPosition = m_changeBar.Node.LocalPosition + Shift(AlongX, filled);
        m_thumb.Node.LocalScale = new Vector3(m_thumb.Width > filled ? filled / m_thumb.Width : 1, 1, 1);
    }

    public void setmaxbarval()
    {
        m_maxbarval = p_changetimes >= 1 ? 1 : m_endvalue;
        m_onesdurationtime = m_maxbarval * m_durationtime;
    }

    public void updateChangeShow()
    {
        if (m_maxbarval <= m_startvalue)
            return;

        var value = EaseFuntion.QuadEaseInOut(m_movetime, m_startvalue, m_maxbarval - m_startvalue, m_onesdurationtime);
        if (m_changeBar != null)
            m_changeBar.Value = value;
        m_UpdataHandle?.Invoke(value, p_changetimes);
        setthumb(value);
    }

    public void playereffect()
    {
        if (m_effect == null)
            return;

        m_restingFrames = m_effectmaxtime;
        m_effect.play();
    }

    public void onOnceShowEnd()
    {
        playereffect();
        (m_startvalue, m_movetime) = (0, 0);
        setmaxbarval();
        m_onceendaction?.Invoke(p_changetimes);
    }

    public void onChangeShowEnd()
    {
        if (m_changeBar != null)
            m_changeBar.Value = m_endvalue;
        StopAction();
        m_endaction?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (m_restingFrames > 0)
            m_restingFrames--;
        else if (m_isUIReady)
            base.OnUpdate();
    }

    protected override void Step()
    {
        if (p_changetimes < 0)
        {
            onChangeShowEnd();
            return;
        }

        if (m_movetime > m_onesdurationtime)
        {
            if (--p_changetimes < 0)
                return;
            onOnceShowEnd();
        }

        if (m_isplaying)
            updateChangeShow();
    }

    protected override void _OnDestroy()
    {
        m_sound.Remove();
        base._OnDestroy();
    }
}
