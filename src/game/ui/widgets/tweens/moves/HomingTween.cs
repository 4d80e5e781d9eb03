/// <summary>A tween that moves its node about and leaves it at a resting place when it stops.</summary>
public abstract class HomingTween : FrameTween
{
    protected Vector3 m_origionpos;

    public virtual void StopAction()
    {
        m_isplaying = false;
        Node.LocalPosition = m_origionpos;
    }

    /// <summary>Starts a play that will end where the node stands now.</summary>
    protected void BeginFromHere()
    {
        m_origionpos = Node.LocalPosition;
        Begin();
    }
}
