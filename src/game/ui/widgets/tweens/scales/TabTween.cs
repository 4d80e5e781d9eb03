/// <summary>Makes the mark of a chosen tab spring to its full width.</summary>
public class TabTween : FrameTween
{
    private const float MOVE_TIME = 0.3f;
    private const float StartWidth = 0.8f;

    protected override float StepLength => Clock.Delta;

    public void PlayForwad() => Begin();

    public void StopAction()
    {
        m_isplaying = false;
        Node.LocalScale = Vector3.One;
    }

    protected override void Step()
    {
        if (m_movetime > MOVE_TIME)
            StopAction();
        else
            Node.LocalScale = new Vector3(EaseFuntion.BackEaseInOut(m_movetime, StartWidth, 1 - StartWidth, MOVE_TIME), 1, 1);
    }
}
