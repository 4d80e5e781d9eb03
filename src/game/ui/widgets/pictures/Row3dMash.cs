/// <summary>Draws the arc of a throw as a thin line.</summary>
public class Row3dMash : OskBehaviour
{
    private const string ShaderName = "Osk/Unlit/RadarRect";
    private const float LineWidth = 0.006f;
    private const int PointCount = 30;

    /// <summary>
    /// Read only when the line is first made, so it must be set before the first SetDatas.
    /// </summary>
    public Color m_linecolor = Color.White;

    private LineRenderer? m_linerender;
    private Vector3 m_startPoint, m_targetPoint;
    private float m_angleY, m_totaltime, m_speedZ, m_speedY, m_speedYG;
    private Quaternion m_paorotationG;

    /// <param name="angleY">In degrees above the straight line to the target.</param>
    public void SetDatas(Vector3 startpos, Vector3 endpos, float angleY, float totaltime)
    {
        // The line is made on the first call and used again by later ones; from then on getIsReady
        // returns true.
        if (m_linerender == null)
            _init();
        (m_startPoint, m_targetPoint, m_angleY, m_totaltime) = (startpos, endpos, angleY, totaltime);
        initPos();
        refreshRadarMap();
    }

    public bool getIsReady() => m_linerender != null;

    protected override void _OnDestroy()
    {
        if (m_linerender != null)
        {
            // The material was created by _init and does not belong to the node, so it is
            // destroyed separately.
            if (m_linerender.Material != null)
                m_linerender.Material.Destroy();
            m_linerender.Node.Destroy();
        }

        m_linerender = null;
        base._OnDestroy();
    }

    private void _init()
    {
        m_linerender = new SceneObject("Arc", Node) { Layer = Layers.Named("UI") }.Add<LineRenderer>();
        (m_linerender.StartWidth, m_linerender.EndWidth, m_linerender.InWorldSpace) = (LineWidth, LineWidth, false);
        if (GameInterface.findShader(ShaderName) is { } shader)
            m_linerender.Material = new Material(shader);
        if (m_linerender.Material != null)
            m_linerender.Material.Set("_Color", m_linecolor);
    }

    private void initPos()
    {
        // The flight has constant speed along the straight line, and a height that rises and falls
        // evenly about its middle. For a distance of 10, a time of 2 and 45 degrees, all three
        // speeds are 5: the height is (5 - 2.5) * 1 = 2.5 at time 1 and (5 - 5) * 2 = 0 at time 2.
        // A time of 0 gives unusable numbers but no exception, and refreshRadarMap then draws no
        // points.
        m_speedZ = Vector3.Distance(m_startPoint, m_targetPoint) / m_totaltime;
        m_speedY = MathF.Tan(m_angleY * Maths.ToRadians) * m_speedZ;
        m_speedYG = m_speedY / (m_totaltime / 2);
        // Turns the z axis towards the target, so getPosition can reckon with height and distance
        // alone.
        m_paorotationG = Quaternion.Look(m_targetPoint - m_startPoint);
    }

    private Vector3 getPosition(float gotime) =>
        m_startPoint + m_paorotationG * new Vector3(0, (m_speedY - gotime * m_speedYG / 2) * gotime, m_speedZ * gotime);

    /// <summary>
    /// The points are evenly spaced in time: for a time of 3 they run from 0 to 2.9 in steps of
    /// 0.1.
    /// </summary>
    private void refreshRadarMap() => m_linerender!.Points = m_totaltime > 0
        ? [.. Enumerable.Range(0, PointCount).Select(point => getPosition(point * m_totaltime / PointCount))]
        : [];
}
