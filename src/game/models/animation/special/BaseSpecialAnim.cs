namespace Module;

/// <summary>A motion that a script adds to a model for one performance; it puts everything back and removes itself.</summary>
public abstract class BaseSpecialAnim : OskBehaviour
{
    protected Animator? m_animator;
    protected ActionController m_controller;
    protected SceneObject? m_transform;
    protected Vector3 m_startPos;
    protected Vector3 m_endPos;

    private Vector3 m_backEuler;
    private Vector3 m_backLocal;
    private Action? m_finCall;
    private bool isDataInit;

    public enum STATU
    {
        NULL = 0,
        MOVE = 1,
        BACK = 2,
    }

    public STATU Statu { get; private set; }

    /// <param name="selfStop">Whether the motion has run to its end, so that the caller is told.</param>
    public virtual void stopAction(bool selfStop)
    {
        Statu = STATU.NULL;
        if (m_transform != null)
            (m_transform.LocalPosition, m_transform.LocalEuler) = (m_backLocal, m_backEuler);
        Destroy();

        var finCall = m_finCall;
        m_finCall = null;
        if (selfStop)
            finCall?.Invoke();
    }

    public abstract void ActorEventUpdate(float normalizedTime);

    protected abstract SceneObject? FindMovedPart();

    /// <summary>Starts now, or when the component is created if it has not been yet.</summary>
    protected void Begin(Vector3 wantPos, Action? finCall)
    {
        (m_endPos, m_finCall, isDataInit) = (wantPos, finCall, true);
        if (m_transform != null)
            initMove(m_transform);
    }

    protected virtual void initMove(SceneObject part)
    {
        Statu = STATU.MOVE;
        m_startPos = part.Position;
        m_endPos.Y = m_startPos.Y;
    }

    protected override void _Awake()
    {
        m_transform = FindMovedPart();
        if (m_transform == null)
            return;

        (m_backLocal, m_backEuler) = (m_transform.LocalPosition, m_transform.LocalEuler);
        m_animator = Node.Get<Animator>();
        var actionController = Node.GetAbove<ActionController>();
        m_controller = actionController != null ? actionController : AddController();
        if (isDataInit)
            initMove(m_transform);
    }

    private ActionController AddController()
    {
        var controller = (Node.Parent != null ? Node.Parent : Node).Add<ActionController>();
        controller.init(m_animator);
        return controller;
    }
}
