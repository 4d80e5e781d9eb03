/*
 * Eases a share, where 1 stands for 100 percent, and mirrors it in whichever bars, labels and
 * callback SetChangeUI was given. Play draws the first state itself; after that each frame goes
 * through Step to updateChangeShow, until the duration is reached and onChangeShowEnd settles the
 * exact goal. Both paths end in the private Show, which alone picks the bar that moves. Frames
 * count only once SetChangeUI has been called.
 */
using System.Globalization;

/// <summary>Runs a progress bar to a new value, with a sound, its percentage and the gain so far.</summary>
public class QeTweenBar : FrameTween
{
    private readonly GainSound m_sound = new();
    private ProgressBar? m_bar, m_effectBar;
    private Label? m_changeLb, m_addLb;
    private Action<float>? m_changeAction;
    private Action? m_endcall;
    private bool m_isUIReady, m_isperAddLb, m_isRounding;
    private float m_startvalue, m_endvalue, m_durationtime;

    /// <summary>The effect bar lies behind the main one and shows the stretch that is won or lost.</summary>
    public void SetChangeUI(
        ProgressBar? bar, Label? changeLb = null, ProgressBar? effectBar = null, Label? addLb = null,
        Action<float>? changeAction = null, bool isPercentLb = false, bool isRounding = false)
    {
        (m_bar, m_changeLb, m_effectBar, m_addLb, m_changeAction) = (bar, changeLb, effectBar, addLb, changeAction);
        (m_isperAddLb, m_isRounding, m_isUIReady) = (isPercentLb, isRounding, true);
    }

    public void Play(float startvalue, float endvalue, float duration, Action? action = null)
    {
        (m_startvalue, m_endvalue, m_durationtime, m_endcall) = (startvalue, endvalue, duration, action);
        // Resets m_movetime, which updateChangeShow reads below to draw the starting value.
        Begin();
        if (m_effectBar != null)
        {
            m_effectBar.Node.Active = true;
            // Right for a loss, where the main bar waits at the goal. For a gain from 0.2 to 0.5,
            // updateChangeShow puts it back to 0.2 and the effect bar stays at 0.5.
            if (m_bar != null)
                m_bar.Value = endvalue;
            m_effectBar.Value = MathF.Max(startvalue, endvalue);
        }

        if (startvalue != endvalue)
            m_sound.Play(Node);
        updateChangeShow();
    }

    public void updateChangeShow()
    {
        var value = EaseFuntion.QuadEaseOut(m_movetime, m_startvalue, m_endvalue - m_startvalue, m_durationtime);
        // Thousandths are rounded up while the bar moves, so 0.1234 gives 124; ShortPercent cuts
        // them to 123 at the end.
        var percent = m_isRounding ? WholePercent(value) : GameUtils.getDecimalNum((int)MathF.Ceiling(value * 1000), 10, rounding: false);
        Show(value, percent, WholePercent(value - m_startvalue));
    }

    public void onChangeShowEnd()
    {
        // Cleared before the callback runs, so that the callback may start another play without
        // having it stopped here.
        m_isplaying = false;
        StopAudio();
        if (m_effectBar != null)
            m_effectBar.Node.Active = false;
        Show(m_endvalue, ShortPercent(m_endvalue), ShortPercent(m_endvalue - m_startvalue));
        m_endcall?.Invoke();
    }

    public void StopAudio() => m_sound.Stop();

    protected override void OnUpdate()
    {
        if (m_isUIReady)
            base.OnUpdate();
    }

    protected override void Step()
    {
        if (m_movetime >= m_durationtime)
            onChangeShowEnd();
        else
            updateChangeShow();
    }

    protected override void _OnDestroy()
    {
        m_sound.Remove();
        base._OnDestroy();
    }

    /// <summary>
    /// The cast drops the fraction: 0.129 gives 12.
    /// </summary>
    private static string WholePercent(float share) => ((int)(share * 100)).ToString(CultureInfo.InvariantCulture);

    private static string ShortPercent(float share) => GameUtils.getDecimalNum((int)(share * 1000), 10, rounding: true);

    private void Show(float value, string percent, string gain)
    {
        // Without an effect bar, the main bar moves for a loss as well.
        var moving = m_effectBar != null && m_startvalue >= m_endvalue ? m_effectBar : m_bar;
        if (moving != null)
            moving.Value = value;
        m_changeAction?.Invoke(value);
        if (m_changeLb != null)
            m_changeLb.Text = $"{percent}%";
        if (m_addLb != null)
            m_addLb.Text = m_isperAddLb ? $"+{gain}%" : $"+{gain}";
    }
}
