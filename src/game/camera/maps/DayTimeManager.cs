/// <summary>The clock of a map, on its sun: it moves and tints the light, and switches the lamps at dusk and dawn.</summary>
[NoPatchSlots]
public partial class DayTimeManager : Component
{
    private const float Dawn = 0.25f, Dusk = 0.75f;

    private static DayTimeManager? _instance;

    /// <summary>For maps indoors, where only the music follows the time.</summary>
    public bool IsSimpleOnlyChangeSound;

    // These run over the day from midnight at 0 to midnight at 1.
    public Gradient dayLightColor = new(), envColor = new(), fogColor = new();
    public Gradient? watergradiendColor;
    public Curve dayLightIntensity = Curve.Line(1, 1), shadowIntensity = Curve.Line(1, 1);

    public List<Material> waterMats = [];
    public List<ReflectionProbe> refProbs = [];
    public float refProbWeight = 0.5f;
    public float _northHeading = 45;
    public float _tilt;

    /// <summary>Seconds in a day, before <see cref="speed"/> divides them.</summary>
    public int m_maxtime = 100;

    public float speed = 1;
    public float currentTime;
    public float currentTimePercent;

    // Carried for scripts; the game reads none of these.
    public SceneObject? lightDirPoint;
    public float sunIntensity = 5, radius, curAngleDeg;
    public Color waterorigionColor, animatedColor;
    public Vector3 lightOriginalPostion;

    private Light mainLight;
    private double m_roundedAway;

    /// <summary>Null on a map without a clock.</summary>
    public static DayTimeManager? Instance => _instance != null ? _instance : null;

    public int P_MaxTime => m_maxtime;

    private bool IsNight => currentTimePercent is >= Dusk or <= Dawn;

    /// <summary>Call it once for a map, since each call shortens the day by <see cref="speed"/>.</summary>
    public void SetCurTime(int curtime)
    {
        m_maxtime = Math.Max(1, Maths.Round(m_maxtime / speed));
        currentTime = curtime % m_maxtime;
    }

    protected override void OnCreated()
    {
        _instance = this;
        if (IsSimpleOnlyChangeSound)
            return;

        mainLight = Node.Get<Light>()!;
        FindNightThings();

        // Starting from the wrong state makes the whole switch happen at once.
        lightState = IsNight ? LightState.closed : LightState.opened;
        TryChangeLightOpenState();
    }

    protected override void OnUpdate()
    {
        // Frames are too short to count exactly in a float that has reached the tens of thousands.
        var exact = (double)currentTime + m_roundedAway + Clock.Delta;
        exact = exact >= m_maxtime ? 0 : exact;
        currentTime = (float)exact;
        m_roundedAway = exact - currentTime;
        currentTimePercent = currentTime / m_maxtime;
        TryChangeLightOpenState();
        if (IsSimpleOnlyChangeSound)
            return;

        UpdateNightLightState();
        Tint(currentTimePercent);

        // After sunset the light travels back the way it came, as the moon.
        var climb = (Maths.PingPong(currentTimePercent - Dawn, 0.5f) + Dawn) * 360 - 180;
        Node.Rotation = SunPath.At(_northHeading, _tilt, climb);
    }

    private void Tint(float time)
    {
        mainLight.Color = dayLightColor.Evaluate(time);
        mainLight.Intensity = Lighting.ReflectionIntensity = dayLightIntensity.Evaluate(time);
        mainLight.ShadowStrength = Maths.Clamp01(shadowIntensity.Evaluate(time));
        Lighting.Ambient = envColor.Evaluate(time);
        Lighting.FogColor = fogColor.Evaluate(time);
        foreach (var probe in refProbs)
            probe.Intensity = (2 - mainLight.Intensity) * refProbWeight;

        if (watergradiendColor == null)
            return;

        foreach (var water in waterMats)
            water.Color = watergradiendColor.Evaluate(time);
    }
}
