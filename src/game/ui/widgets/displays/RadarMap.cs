/// <summary>A spider chart among the widgets: a filled shape with an outline, which glides to each new set of values.</summary>
public class RadarMap : FrameTween
{
    private const string ShaderName = "Osk/Unlit/RadarRect";
    private const float OutlineWidth = 0.006f;

    private static readonly Color ChartColor = new(1, 0, 0, 0.4f);

    public float scale = 1;
    public float m_playdurationtime = 1;

    /// <summary>
    /// Only objects created by this class go in here, and _OnDestroy destroys them. A material or
    /// line renderer found on the node is used but left alone.
    /// </summary>
    private readonly List<EngineObject> m_made = [];
    private MeshRenderer radarrender;
    private Mesh? mesh;
    private Material radarmaterial;
    private LineRenderer m_linerender;
    private Widget? m_topwidget;
    private IReadOnlyList<int> m_maxLengthList = [];
    private IReadOnlyList<float> m_angleOffsetList = [];
    private Vector3[] vertices = [];
    private int[] triangles = [];
    /// <summary>
    /// The first array is what is drawn and is empty until values arrive; the second is the goal
    /// that Step moves it towards.
    /// </summary>
    private float[] m_currentpercents = [], m_newpercents = [];
    private int m_totalnum, m_lastRQ;
    private int m_RQAdd = 1;
    private bool isRect;

    public static float GetRadians(float angle) => float.DegreesToRadians(angle);

    /// <summary>Sets up the axes. The chart is drawn just above <paramref name="topwidget"/>, and can be cut to its panel.</summary>
    public void init(
        int totalnum, IReadOnlyList<int> maxlengthList, IReadOnlyList<float> angleOffsetList, Widget? topwidget = null,
        bool isrect = false, int rqAdd = 1)
    {
        (m_totalnum, m_maxLengthList, m_angleOffsetList) = (totalnum, maxlengthList, angleOffsetList);
        (m_topwidget, isRect, m_RQAdd) = (topwidget != null ? topwidget : Node.Get<Widget>(), isrect, rqAdd);
        // A repeated call keeps the mesh and materials but drops the drawn values, which belong to
        // the old axes. The next SetDatas then shows at once instead of gliding from them.
        if (mesh == null)
            _init();
        else
            (m_currentpercents, m_isplaying) = ([], false);

        initVertices();
        // Draws values that SetDatas received before the first init; otherwise there are none yet,
        // and this does nothing.
        refreshRadarMap();
    }

    public void _init()
    {
        Node.Layer = Layers.UI;
        radarrender = Node.GetOrAdd<MeshRenderer>();
        radarrender.CastsShadows = false;
        mesh = radarrender.Mesh = Made(new Mesh());
        if (radarrender.Material == null)
            radarrender.Material = NewMaterial();
        radarmaterial = radarrender.Material;
        var lineRenderer = Node.Get<LineRenderer>();
        m_linerender = lineRenderer != null ? lineRenderer : NewOutline();
        if (m_linerender.Material == null)
            m_linerender.Material = NewMaterial();
        radarmaterial.Color = m_linerender.Material.Color = ChartColor;
    }

    public void initVertices()
    {
        vertices = new Vector3[m_totalnum + 1];
        // A fan around the centre, point 0. With 5 axes the triangles run from (0, 1, 2) to (0, 5,
        // 1), where the remainder leads the last one back to the first axis.
        triangles = [.. Enumerable.Range(1, m_totalnum).SelectMany(point => (int[])[0, point, point % m_totalnum + 1])];
        for (var axis = 0; axis < m_totalnum; axis++)
        {
            // The step between axes is in degrees, 90 for 4 axes, while the offsets are added
            // after the conversion and so are in radians. Both lists need an entry for each axis.
            var (sin, cos) = MathF.SinCos(GetRadians(360 / m_totalnum * axis) + m_angleOffsetList[axis]);
            vertices[axis + 1] = new Vector3(cos, sin, 0) * m_maxLengthList[axis];
        }
    }

    public bool getIsReady() => mesh != null && m_currentpercents.Length > 0;

    /// <summary>Takes a share of its full length for each axis; the first values show at once.</summary>
    public void SetDatas(IEnumerable<float> percents)
    {
        // Give one value per axis: the triangles refer to m_totalnum + 1 points, and Step reads a
        // goal for each value already drawn.
        m_newpercents = [.. percents];
        if (m_currentpercents.Length == 0)
            m_currentpercents = [.. m_newpercents];
        else
            playAction();
        refreshRadarMap();
    }

    public void playAction() => Begin();

    public void stopAction()
    {
        // The goal is not copied in, so a chart stopped halfway stays at the shape it has reached.
        m_isplaying = false;
        refreshRadarMap();
    }

    public void refreshRadarMap()
    {
        if (!getIsReady())
            return;

        // Each corner is its axis's full-length point, shortened by the share: length 2, value 0.5
        // and scale 1 put it 1 from the centre.
        Vector3[] points = [Vector3.Zero, .. m_currentpercents.Select((value, axis) => vertices[axis + 1] * value * scale)];
        mesh!.Positions = points;
        mesh.Triangles = triangles;
        // Leaves out the centre and repeats the first corner to close the line, so 5 axes give 6
        // points.
        m_linerender.Points = [.. points[1..], points[1]];
    }

    public void setCliping()
    {
        if (!isRect || m_topwidget == null || m_topwidget.Panel is not { } panel)
            return;

        radarmaterial.ClipTo(panel);
        m_linerender.Material!.ClipTo(panel);
    }

    /// <summary>
    /// Runs on each late update, because the widget's queue and panel can change. Clipping is
    /// renewed each time, but the queues are written only when they differ: a widget at 3000 with
    /// m_RQAdd 1 gives 3001 for the shape and 3002 for its outline, which is drawn over it.
    /// </summary>
    public void resetRenderQueue()
    {
        if (mesh == null)
            return;
        setCliping();

        var queue = m_RQAdd + (m_topwidget != null ? m_topwidget.RenderQueue ?? 0 : 0);
        if (queue != m_lastRQ)
            (m_lastRQ, radarmaterial.Queue, m_linerender.Material!.Queue) = (queue, queue, queue + 1);
    }

    protected override void OnLateUpdate() => resetRenderQueue();

    protected override void Step()
    {
        // Checking the time first keeps the share passed to Lerp from going above 1, which would
        // overshoot the goal.
        if (m_movetime > m_playdurationtime)
        {
            stopAction();
            return;
        }

        // Each step goes on from the last one's values, which makes the change quick at first and soft at the end.
        for (var i = 0; i < m_currentpercents.Length; i++)
            m_currentpercents[i] = float.Lerp(m_currentpercents[i], m_newpercents[i], m_movetime / m_playdurationtime);
        refreshRadarMap();
    }

    protected override void _OnDestroy()
    {
        m_made.ForEach(made => made.Destroy());
        base._OnDestroy();
    }

    private T Made<T>(T made) where T : EngineObject
    {
        m_made.Add(made);
        return made;
    }

    private Material NewMaterial() => Made(new Material(ShaderManager.Instance.getShader(ShaderName)));

    private LineRenderer NewOutline()
    {
        var line = Made(Node.AddChild("outline")).Add<LineRenderer>();
        (line.StartWidth, line.EndWidth, line.InWorldSpace) = (OutlineWidth, OutlineWidth, false);
        return line;
    }
}
