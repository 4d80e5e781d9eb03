// What is switched on for the night.
public partial class DayTimeManager
{
    private static readonly ShaderKey EmissionKey = "_EmissionColor";

    public SceneObject? nightLights_root, effectRoot_day, effectRoot_night, campfireRoot;

    /// <summary>The lamps' brightness by the seconds since they came on.</summary>
    public Curve NightLightFlash = Curve.Line(1, 1);

    public float lightFlashPower = 10;
    public List<Material> spotLightModelMat = [];
    public Color spotModelNightLight;
    public List<Material> windowMats = [];
    public float windowLightPower = 3;
    public Color campfireInDayTime;

    /// <summary>
    /// Null until FindNightThings runs, which a map with IsSimpleOnlyChangeSound skips; the null
    /// then stops the switch before it reaches lamps, effects and windows.
    /// </summary>
    private Light[]? nightLights;
    /// <summary>
    /// The brightness each lamp had at the start. UpdateNightLightState overwrites Intensity each
    /// frame, so scaling the present value would compound.
    /// </summary>
    private Dictionary<Light, float> nightLightOrigionIntensity = [];
    private SceneObject[] effects_day = [], effects_night = [];
    private Light? campfire;
    private Color campfireDefualtColor;
    private LightState lightState;
    private float flashingTime;

    public enum LightState
    {
        closed = 0,
        opened = 1,
    }

    public bool GetLightStateIsOpen() => lightState == LightState.opened;

    /// <summary>
    /// Acts only when the hour and lightState disagree, so it can be called each frame. OnCreated
    /// first sets lightState to the opposite of the hour, which forces one full switch.
    /// </summary>
    public void TryChangeLightOpenState()
    {
        var night = IsNight;
        if (night == GetLightStateIsOpen())
            return;

        lightState = night ? LightState.opened : LightState.closed;
        // Comes before the test for null, so that maps with music alone still get their change.
        GameInterface.p_soundmgr?.ChangeSceneSoundByTime();
        if (nightLights == null)
            return;

        foreach (var light in nightLights)
            light.Enabled = night;
        SetEffectState(night);
        // Reads lightState, so it has to follow the assignment above.
        ChangeWindowLightState();
        if (night)
            return;

        // UpdateNightLightState does nothing by day, so the glow is put out here, and the next
        // night starts the curve from 0 again.
        flashingTime = 0;
        SetLampGlow(Color.Black);
        if (campfire != null)
            campfire.Color = campfireInDayTime;
    }

    public void SetEffectState(bool bEnable)
    {
        foreach (var effect in effects_day)
            effect.Active = !bEnable;
        foreach (var effect in effects_night)
            effect.Active = bEnable;
        foreach (var lamp in spotLightModelMat)
            lamp.SetKeyword("_EMISSION", bEnable);
    }

    public void ChangeWindowLightState() => windowMats.ForEach(SetNightLight);

    public void SetNightLight(Material mat)
    {
        mat.Set("_WindowLightPower", GetLightStateIsOpen() ? windowLightPower : 0);
        mat.Set("smoothness_night", GetLightStateIsOpen() ? 0 : 1);
    }

    public void UpdateNightLightState()
    {
        if (!GetLightStateIsOpen() || nightLights == null)
            return;

        // Read before the time is added, so the first frame of a night uses the curve at 0.
        var power = NightLightFlash.Evaluate(flashingTime);
        flashingTime += Clock.Delta;
        SetLampGlow(spotModelNightLight * power);
        // A lamp that began at 2, with lightFlashPower 10 and the curve at 0.5, shines at 10.
        foreach (var light in nightLights)
            light.Intensity = nightLightOrigionIntensity[light] * lightFlashPower * power;
        if (campfire != null)
            campfire.Color = campfireDefualtColor;
    }

    private void FindNightThings()
    {
        campfire = campfireRoot != null ? campfireRoot.GetBelow<Light>(includeInactive: true) : null;
        // Has to be read before the first switch, which by day overwrites the campfire's colour.
        campfireDefualtColor = campfire != null ? campfire.Color : default;
        // A missing root gives an empty array, not null, so the switch still runs for the effects
        // and windows.
        nightLights = [.. (nightLights_root != null ? nightLights_root.GetAllBelow<Light>(includeInactive: true) ?? [] : [])];
        nightLightOrigionIntensity = nightLights.ToDictionary(light => light, light => light.Intensity);
        effects_day = [.. (effectRoot_day != null ? effectRoot_day.Children ?? [] : [])];
        effects_night = [.. (effectRoot_night != null ? effectRoot_night.Children ?? [] : [])];
    }

    private void SetLampGlow(Color glow)
    {
        foreach (var lamp in spotLightModelMat)
            lamp.Set(EmissionKey, glow);
    }
}
