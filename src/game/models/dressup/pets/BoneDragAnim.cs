namespace Module;

/// <summary>Lets a cheek or an ear be pulled a little way in one direction, and spring back when let go.</summary>
public class BoneDragAnim : Component
{
    /// <summary>In the space of the bone's parent.</summary>
    public Vector3 m_dragDirection;
    public float m_maxDragDis = 0.01f;

    /// <summary>The share of the pull that is left, over the seconds after letting go.</summary>
    public Curve m_rebound = new();

    private Vector3 m_origionPos;
    private Vector3 m_targetPos;
    private bool m_isDraging;
    private bool m_isBoneBack;
    private float m_backtime;
    private bool m_isInit;

    public void SetDragDir(Vector3 dragdir, float maxdistance, Curve reboundCurve) =>
        (m_dragDirection, m_maxDragDis, m_rebound) = (dragdir, maxdistance, reboundCurve);

    /// <summary>Takes the bone's present place as its rest.</summary>
    public void Init()
    {
        m_origionPos = m_targetPos = Node.LocalPosition;
        (m_isBoneBack, m_isInit) = (false, true);
    }

    public void SetDragPos(Vector3 targetpos)
    {
        if (!m_isInit)
            Init();

        var pull = (Node.Parent != null ? Node.Parent.ToLocalPoint(targetpos) : targetpos) - m_origionPos;
        if (Vector3.Dot(pull, m_dragDirection) <= 0)
            return;

        (m_isDraging, m_isBoneBack) = (true, false);
        Node.LocalPosition = m_targetPos = m_origionPos + pull.LimitedTo(m_maxDragDis);
    }

    public void StopDrag()
    {
        (m_isDraging, m_isBoneBack) = (false, m_isInit);
        m_backtime = m_rebound.Keys.FirstOrDefault().Time;
    }

    public void DoBackEnd()
    {
        (m_backtime, m_isBoneBack, m_isDraging) = (0, false, false);
        if (m_isInit)
            Node.LocalPosition = m_targetPos = m_origionPos;
    }

    protected override void OnLateUpdate()
    {
        if (m_isBoneBack)
        {
            m_backtime += Clock.Delta;
            if (m_backtime >= m_rebound.EndTime)
                DoBackEnd();
            else
                Node.LocalPosition = Vector3.LerpClamped(m_origionPos, m_targetPos, m_rebound.Evaluate(m_backtime));
        }
        else if (m_isDraging)
        {
            Node.LocalPosition = m_targetPos;
        }
    }

    protected override void OnDisabled() => DoBackEnd();
}
