/*
 * Moves a progress bar in timed steps from a start value, through a number of whole fills, to a
 * final value, while a label counts between two numbers. The bar, and the label if there is one,
 * are handed over first; play then sets the counters and starts the sound. From there OnUpdate
 * drives everything: once enough time has gathered, it moves the label and then the bar. The last
 * stretch ends on the exact goal and end number, stops the sound and only then calls the finish
 * callback.
 */
using System.Globalization;

/// <summary>Steps a bar to a new value, filling it some times over on the way, while a label counts along.</summary>
public class QeBar : OskBehaviour
{
    private const float StepSeconds = 0.03f;

    private readonly GainSound m_sound = new();
    private ProgressBar m_targetbar;
    private Label? m_expLb;
    private string? m_format;
    private Action? OnFinished, OnOnceFinished;
    private Action<float>? OnBarUpdate;
    private int m_times, m_curCount;
    private float m_startvalue, m_finalvalue, m_time;
    private long m_startnum, m_endnum;
    /// <summary>
    /// Estimated steps of the whole play, by which CountOn divides to get the label's progress.
    /// </summary>
    private float m_count = 1;
    private float m_onceadd = 0.06f, m_lastadd = 0.06f;
    private bool m_isRunning;

    public void setTargetBar(ProgressBar bar) => m_targetbar = bar;

    public void setTargetBar(ProgressBar bar, Label? expLb, long startmun, long endnum, string? format)
    {
        setTargetBar(bar);
        setTargetLable(expLb, startmun, endnum, format);
    }

    /// <param name="format">With one placeholder, for the number.</param>
    public void setTargetLable(Label? expLb, long startmun, long endnum, string? format) =>
        (m_expLb, m_startnum, m_endnum, m_format) = (expLb, startmun, endnum, format);

    /// <summary>The step while whole fills remain.</summary>
    public void setOnceAdd(float onceadd) => m_onceadd = onceadd;

    /// <summary>The step on the last stretch; negative for a bar that falls.</summary>
    public void setLastAdd(float lastadd) => m_lastadd = lastadd;

    /// <param name="times">How often the bar runs full and starts again.</param>
    public void play(
        int times, float startvalue, float finalvalue, Action? finishCall = null, Action? oncefinishCall = null,
        Action<float>? onBarUpdate = null)
    {
        (m_times, m_startvalue, m_finalvalue) = (times, startvalue, finalvalue);
        // Written straight to the bar, so the start value is not reported to onBarUpdate.
        m_targetbar.Value = startvalue;
        (OnFinished, OnOnceFinished, OnBarUpdate) = (finishCall, oncefinishCall, onBarUpdate);
        (m_count, m_curCount, m_isRunning) = (coundTime(), 0, true);
        m_sound.Play(Node);
    }

    /// <summary>Halts the bar where it is; the sound goes on.</summary>
    public void reset() => m_isRunning = false;

    protected override void OnUpdate()
    {
        // Time gathers only while running. It is then set to 0 and not reduced by the step, so a
        // slow frame makes one step, not several.
        if (!m_isRunning || (m_time += Clock.Delta) <= StepSeconds)
            return;

        m_time = 0;
        CountOn();
        FillOn();
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        stop();
    }

    /// <summary>Roughly how many steps the play will take.</summary>
    private float coundTime() => m_times < 1
        ? MathF.Max(1, (m_finalvalue - m_startvalue) / m_lastadd)
        : MathF.Max(1, (1 - m_startvalue) / m_onceadd) + (m_times - 1) / m_onceadd + MathF.Max(1, m_finalvalue / m_lastadd);

    private void CountOn()
    {
        // From 100 to 200 with 4 estimated steps, the second step shows 100 + 100 * 2 / 4 = 150.
        // The share is capped at 1 because the real steps may outnumber the estimate.
        var number = m_startnum + (long)((m_endnum - m_startnum) * MathF.Min(1, ++m_curCount / m_count));
        ShowNumber(Math.Min(Math.Max(1, number), Math.Max(m_startnum, m_endnum)));
    }

    private void FillOn()
    {
        // A full bar spends a step of its own on falling back to 0, so it is seen full first;
        // anything above 1 is not carried over.
        if (m_times > 0 && m_targetbar.Value >= 1)
        {
            onSetBarValue(0);
            m_times--;
            OnOnceFinished?.Invoke();
            return;
        }

        onSetBarValue(m_targetbar.Value + (m_times > 0 ? m_onceadd : m_lastadd));
        var goal = Maths.Clamp01(m_finalvalue);
        // The sign of the last step decides which side of the goal counts as arrived. Falling from
        // 0.5 to 0.4 by -0.06 gives 0.44, then 0.38, which is past the goal and is set to 0.4.
        if (m_times > 0 || (m_lastadd > 0 ? m_targetbar.Value < goal - Maths.Tiny : m_targetbar.Value > goal + Maths.Tiny))
            return;

        onSetBarValue(goal);
        ShowNumber(m_endnum);
        // Stops before the callback, so that a new play started from the callback is not halted
        // here.
        stop();
        OnFinished?.Invoke();
    }

    private void ShowNumber(long number)
    {
        if (m_expLb != null && !string.IsNullOrEmpty(m_format))
            m_expLb.Text = string.Format(CultureInfo.InvariantCulture, m_format, number);
    }

    private void onSetBarValue(float value)
    {
        m_targetbar.Value = value;
        OnBarUpdate?.Invoke(m_targetbar.Value);
    }

    private void stop()
    {
        m_sound.Stop();
        m_isRunning = false;
    }
}
