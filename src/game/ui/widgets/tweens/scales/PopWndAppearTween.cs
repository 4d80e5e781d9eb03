/// <summary>Unfolds a pop-up from a strip, or folds it into one.</summary>
public class PopWndAppearTween : FrameTween
{
    private const float FoldedHeight = 0.1f;

    private float m_durationtime, m_fromHeight, m_toHeight;
    private Action? m_finishAction;

    public void PlayForwad(float time, Action? action) => Play(FoldedHeight, 1, time, action);

    public void PlayReverse(float time, Action? action) => Play(1, FoldedHeight, time, action);

    /// <summary>Either play ends at full size; whoever folded the pop-up hides it in the callback.</summary>
    public void StopAction()
    {
        m_isplaying = false;
        SetHeight(1);
        m_finishAction?.Invoke();
    }

    protected override void Step()
    {
        if (m_movetime > m_durationtime)
            StopAction();
        else
            SetHeight(float.Lerp(m_fromHeight, m_toHeight, m_movetime / m_durationtime));
    }

    private void Play(float from, float to, float time, Action? action)
    {
        (m_fromHeight, m_toHeight, m_durationtime, m_finishAction) = (from, to, time, action);
        Begin();
        SetHeight(from);
    }

    private void SetHeight(float scale) => Node.LocalScale = new Vector3(1, scale, 1);
}
