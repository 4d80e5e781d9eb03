/// <summary>Moves its node between two places.</summary>
public class QeTweenPostion : OskBehaviour // TODO(ui)
{
    public float duration = 1, delay;
    public Vector3 from, to;
    public int method;

    /// <summary>
    /// Kept after it has run, so each later PlayForward calls it again, before returning, until
    /// SetOnFinished replaces it.
    /// </summary>
    private Action? m_finCall;

    public void SetOnFinished(Action? fincall) => m_finCall = fincall;

    public void ResetToBeginning() => Node.LocalPosition = from;

    public void PlayForward()
    {
        Node.LocalPosition = to;
        m_finCall?.Invoke();
    }
}
