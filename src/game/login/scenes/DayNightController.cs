/// <summary>Lights a scene for a chosen time of day, from 0 to 1, and can let that time run.</summary>
public class DayNightController : Component
{
    private const int FirstPreset = 2;
    private const float RunningCloudFactor = 10;

    private static readonly ShaderKey RotationKey = "_Rotation", SkyTintKey = "_SkyTint", NightFadeKey = "_NightFade";
    private static DayNightController? _instance;

    /// <summary>
    /// Scripts and the inspector may write this directly; OnUpdate sees that it differs from
    /// _prevTime and applies it on its next run.
    /// </summary>
    public float time = 0.5f;
    public float[] _presets = [0.27f, 0.35f, 0.45f, 0.55f, 0.65f, 0.73f];
    public bool autoIcrement;
    public float speed = 0.05f;
    public float MaxTime = 0.78f;
    public Material? _skybox;
    public SceneObject? clouds;
    public float CloudSpeed = 1;
    public Light? _sun;
    public float _northHeading = 136;
    public float _tilt = 60;

    // These run from noon at 0 to midnight at 1.
    public Gradient _skyboxColour = new(), _sunColour = new(), _ambientColour = new(), _fogColour = new();

    private int _currentPreset;
    private float _prevTime;

    public static DayNightController? Instance => _instance;

    /// <summary>Steps on or back through the preset times.</summary>
    public static void SelectPreset(float input)
    {
        if (_instance == null)
            return;

        // The input is rounded to whole steps and the result wrapped by the number of presets.
        // From the starting index 2, an input of 1 leads to index 3 and so to time 0.55.
        _instance._currentPreset = (int)Maths.Wrap(_instance._currentPreset + Maths.Round(input), _instance._presets.Length);
        _instance.SetTimeOfDay(_instance._presets[_instance._currentPreset], true);
    }

    /// <summary>
    /// Folds the day about noon, so that morning and evening share one half of the gradients: 0.5
    /// gives 0, both 0 and 1 give 1, and 0.27 gives 0.46.
    /// </summary>
    public float TimeToGradient(float time) => MathF.Abs(2 * time - 1);

    public void SetTimeOfDay(float time, bool reflectionUpdate = false)
    {
        // Setting both fields together keeps OnUpdate from applying the same time a second time.
        _prevTime = this.time = time;
        var lateness = TimeToGradient(time);
        if (_sun != null)
        {
            // The angle runs from -180 at time 0 through 0 at noon to 180 at time 1; 0.75 gives
            // 90.
            _sun.Node.Rotation = SunPath.At(_northHeading, _tilt, time * 360 - 180);
            _sun.Color = _sunColour.Evaluate(lateness);
        }

        if (_skybox != null)
        {
            _skybox.Set(RotationKey, 85 + (time - 0.5f) * 20);
            _skybox.Set(SkyTintKey, _skyboxColour.Evaluate(lateness));
        }
        Lighting.Ambient = _ambientColour.Evaluate(lateness);
        Lighting.FogColor = _fogColour.Evaluate(lateness);
        // Stays 0 while lateness is at most 1/3, which is from time 1/3 to 2/3, and reaches 1 at
        // lateness 2/3, which is before 1/6 and after 5/6.
        ShaderValues.Global.Set(NightFadeKey, Maths.Clamp01(lateness * 3 - 1));
    }

    protected override void OnCreated()
    {
        (_instance, _currentPreset) = (this, FirstPreset);
        SetTimeOfDay(_presets[FirstPreset], true);
    }

    protected override void OnUpdate()
    {
        // Time climbs from 1 - MaxTime to MaxTime and then jumps back: with 0.78 it covers 0.22 to
        // 0.78, a span of 0.56. MaxTime has to be above 0.5, since at 0.5 the span is zero and the
        // remainder is not a number.
        if (autoIcrement)
            time = 1 - MaxTime + Clock.Time * speed % (2 * MaxTime - 1);
        if (clouds != null)
            clouds.Rotation *= Quaternion.FromAxisAngle(Vector3.Up, Clock.Delta * CloudSpeed * (autoIcrement ? RunningCloudFactor : 1));
        if (time != _prevTime)
            SetTimeOfDay(time);
    }
}
