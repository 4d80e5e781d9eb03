/// <summary>A tween between two values that are set on its fields, with a delay and a callback that is used once.</summary>
public abstract class FromToTween<T> : FrameTween where T : struct
{
    public float duration = 1;
    public float delay;
    public T from, to;

    private Action? m_endcallfunc;

    public void SetOnFinished(Action? fincall) => m_endcallfunc = fincall;

    public void ResetToBeginning() => Show(from);

    public void PlayForward()
    {
        Begin();
        ResetToBeginning();
    }

    /// <param name="isfin">Jumps to the end value.</param>
    public virtual void StopAction(bool isfin)
    {
        m_isplaying = false;
        if (isfin)
            Show(to);
        RunOnce(ref m_endcallfunc);
    }

    protected abstract T ValueAt(float time);

    protected abstract void Show(T value);

    protected override void Step()
    {
        if (m_movetime > delay + duration)
            StopAction(isfin: true);
        else if (m_movetime > delay)
            Show(ValueAt(m_movetime - delay));
    }
}
