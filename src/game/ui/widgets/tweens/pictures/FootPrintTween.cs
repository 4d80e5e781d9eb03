/// <summary>Leaves a trail of footprints, copied from the first sprite below its node, along a straight walk.</summary>
public class FootPrintTween : FrameTween
{
    // The way that the footprint's picture points.
    private static readonly Vector3 DrawnDirection = new(1, -1, 0);

    private Sprite? m_footTemplate;
    private Vector3 m_start, m_end;
    private float m_duration, m_gapTime, m_gapMovingTime;
    private Action? m_finCall;
    private Action<Vector3>? m_perFootUpdate;

    /// <summary>The footprints of the last walk, which stay until their owner removes them.</summary>
    public List<Sprite> m_footList { get; private set; } = [];

    public void Play(
        Vector3 start, Vector3 end, float duration, float footGapTime, Action? fincalCall = null, Action<Vector3>? perFootUpdate = null)
    {
        if (m_footTemplate == null)
            m_footTemplate = Node.GetBelow<Sprite>();
        if (m_footTemplate != null)
            m_footTemplate.Node.Active = false;
        (m_start, m_end, m_duration, m_gapTime) = (start, end, duration, footGapTime);
        (m_finCall, m_perFootUpdate) = (fincalCall, perFootUpdate);
        m_footList = [];
        m_isplaying = true;
    }

    /// <summary>Runs at the end of a walk, for scripts to patch.</summary>
    public void Clean() { }

    protected override void Step()
    {
        m_gapMovingTime += FixedStep;
        if (m_movetime >= m_duration)
        {
            (m_isplaying, m_movetime, m_perFootUpdate) = (false, 0, null);
            Clean();
            RunOnce(ref m_finCall);
        }
        else if (m_gapMovingTime >= m_gapTime)
        {
            m_gapMovingTime = 0;
            var place = Vector3.Lerp(m_start, m_end, m_movetime / m_duration);
            LeaveFootprint(place);
            m_perFootUpdate?.Invoke(place);
        }
    }

    private void LeaveFootprint(Vector3 place)
    {
        if (m_footTemplate == null)
            return;

        var way = m_end - m_start;
        var radians = MathF.Atan2(way.Y, way.X) - MathF.Atan2(DrawnDirection.Y, DrawnDirection.X);
        var print = m_footTemplate.Node.Parent!.AddChild(m_footTemplate.Node);
        print.Active = true;
        print.LocalPosition = place;
        print.LocalEuler = new Vector3(0, 0, float.RadiansToDegrees(radians));
        m_footList.Add(print.Get<Sprite>()!);
    }
}
