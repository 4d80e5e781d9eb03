/// <summary>
/// Turns one quality level into rendering switches, shader detail, frame rate and screen size.
/// setLevel is the way in: it settles the level, maps it to a tier from 1 to 3, sets the switches,
/// limits the resolution and, except at start-up, tells OnPerformanceChangeCall last, when the new
/// values are in place. Other code reads the public fields through the shared Instance.
/// </summary>
public enum AntiAliasingMode
{
    None = 0,
}

public enum AntiAliasingLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}

/// <summary>The graphics quality level and the switches that follow from it.</summary>
[NoPatchSlots]
public class GamePerformance
{
    public const string QUALITYSAVE = "graphicsquality";
    public const int LOW_LEVEL_PARTICLE_NUM = 4;
    public const int MAX_LEVEL = 3;
    public const int HIGH_LEVEL = 3;
    public const int MIDDLE_LEVEL = 2;
    public const int LOW_LEVEL = 1;

    private const int FrameRate = 30;
    private const int ShaderDetailPerLevel = 300;
    private const int ModestHeight = 720;
    private const int LargeHeight = 960;
    private const float FinestDpi = 380;

    private static GamePerformance? m_instance;

    public Action? OnPerformanceChangeCall;
    public bool IsUseSceneEffect = true;
    public bool IsPatricelRestrict;
    public bool IsDynamicShadow = true;
    public bool IsSelfShadow = true;
    public bool IsUseBloom;
    public bool IsUseBloomHighResolution;
    public int BloomblurIterations = 3;
    public bool IsUseLUT;
    public bool IsUseWeatherSystem = true;
    public bool IsUseHDR;
    public bool IsUseBufferShadow = true;
    public int MaxPlayerNumInWorld = 20;
    public int GameFrameTime = 33;

    private int m_Level = HIGH_LEVEL;
    /// <summary>
    /// Starts at 0, so the first setLevel with a level from 1 to 3 counts as a change.
    /// </summary>
    private int m_LastLevel;
    private int m_initLevel = HIGH_LEVEL;

    public static GamePerformance Instance => m_instance ??= new();

    public AntiAliasingMode AntiAliasing { get; set; }

    public AntiAliasingLevel AntiAliasingQuality { get; set; }

    public int GetLevel() => m_Level;

    public (int Width, int Height) GetResolution() => (Screen.Width, Screen.Height);

    /// <summary>Sets the level. At start-up a device that is marked as weak gets the lowest, whatever was asked.</summary>
    public void setLevel(int level, bool isinit = false)
    {
        // On a weak device asked for 3 at start-up, m_Level becomes 1 but m_initLevel keeps 3,
        // which is the level reset goes back to.
        m_Level = isinit && StoredSettings.GetInt(SettingDefine.PERFORMANCE_KEY) == 1 ? LOW_LEVEL : level;
        if (isinit)
            m_initLevel = level;

        // Level 0 runs as low and anything above 3 as high, while m_Level keeps the number as
        // given.
        var tier = m_Level switch
        {
            0 or LOW_LEVEL => LOW_LEVEL,
            MIDDLE_LEVEL => MIDDLE_LEVEL,
            _ => HIGH_LEVEL,
        };
        SetSwitches(tier);
        Loop.TargetFrameRate = FrameRate;
        GameFrameTime = 1000 / Loop.TargetFrameRate;
        LoggerHelper.Info("GamePerformance Level :  " + m_Level);
        if (m_Level != m_LastLevel)
        {
            m_LastLevel = m_Level;
            // Tiers 1, 2 and 3 give a shader detail of 300, 600 and 900, and quality levels 0, 1
            // and 2.
            Quality.ShaderDetail = tier * ShaderDetailPerLevel;
            Quality.Level = tier - LOW_LEVEL;
        }

        LimitResolution();
        if (!isinit)
            OnPerformanceChangeCall?.Invoke();
    }

    public void reset() => setLevel(m_initLevel);

    /// <summary>
    /// Only lowers the limit: an emitter with 2 keeps 2, one with 50 drops to 4. Nothing here
    /// raises it again when the level goes up.
    /// </summary>
    public static void restrictParticles(SceneObject effect)
    {
        if (!Instance.IsPatricelRestrict)
            return;

        foreach (var particles in effect.GetAllBelow<ParticleEmitter>())
            particles.MaxCount = Math.Min(particles.MaxCount, LOW_LEVEL_PARTICLE_NUM);
    }

    private void SetSwitches(int tier)
    {
        var isLow = tier == LOW_LEVEL;
        IsUseBloom = IsUseLUT = IsUseWeatherSystem = IsUseHDR = !isLow;
        IsUseBufferShadow = IsDynamicShadow = IsSelfShadow = !isLow;
        IsPatricelRestrict = isLow;
        IsUseSceneEffect = true;
        IsUseBloomHighResolution = tier == HIGH_LEVEL;
        BloomblurIterations = tier;
        MaxPlayerNumInWorld = isLow ? 5 : 20;
        AntiAliasing = AntiAliasingMode.None;
        // The low tier leaves the previous value standing.
        if (!isLow)
            AntiAliasingQuality = tier == HIGH_LEVEL ? AntiAliasingLevel.High : AntiAliasingLevel.Low;
    }

    /// <summary>
    /// Starts from the current screen size and only shrinks or keeps it. At level 3, 1920 by 1080
    /// at 475 dpi gives a factor of 0.8, hence 1536 by 864; at level 2 or below it becomes 1280 by
    /// 720.
    /// </summary>
    private void LimitResolution()
    {
        var (width, height) = GetResolution();
        var factor = 1.0;
        if (m_Level >= HIGH_LEVEL && height > LargeHeight && Screen.Dpi > FinestDpi)
            factor = FinestDpi / Screen.Dpi;
        else if (m_Level <= MIDDLE_LEVEL && height > ModestHeight)
            factor = (double)ModestHeight / height;
        // The cast to float rounds away tiny errors first, or a product just under 1280 would be
        // cut to 1279.
        Screen.RequestResolution((int)(float)(width * factor), (int)(float)(height * factor));
    }
}
