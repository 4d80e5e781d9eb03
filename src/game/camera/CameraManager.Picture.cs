namespace Module;

// Photo filters, and what the graphics quality decides.
public partial class CameraManager
{
    private const int RainyWeather = 1;

    private readonly Dictionary<CameraFilterBigType, CameraFilterType> m_curcameraFiltertype = [];

    public enum CameraFilterBigType
    {
        Weather = 1,
        Filter = 2,
    }

    /// <summary>The ids of <c>camera_filter_proto</c>; further rows can name lookup textures of their own.</summary>
    public enum CameraFilterType
    {
        NULL = 1,
        RAIN = 2,
        SNOW = 3,
        COLORINVERT = 4,
        OLDMOVIE = 5,
        TV_ARCADE = 6,
        COLOR_RGB = 7,
        COLOR_CONTRAST = 8,
        LUT = 9,
    }

    public static void updateCameraPerformence(Camera? camera, bool modelcamera = false)
    {
        if (camera == null)
            return;

        var quality = GamePerformance.Instance;
        var bloom = camera.Node.Get<Bloom>();
        if (bloom != null)
            bloom.Enabled = quality.IsUseBloom;
        camera.ForceAntiAliasing = quality.AntiAliasing != AntiAliasingMode.None;
        camera.Shadows = quality.IsDynamicShadow;
        camera.HighDynamicRange = quality.IsUseHDR;
    }

    public void updatePerformence()
    {
        if (m_worldCamera == null)
            return;

        updateCameraPerformence(m_worldCamera);
        if (Map is not { } map)
            return;

        if (GamePerformance.Instance.IsUseWeatherSystem && map.Weather == RainyWeather)
        {
            m_worldCamera.Node.GetOrAdd<MapRain>().Intensity = map.WeatherIntensity;
        }
        else
        {
            var mapRain = m_worldCamera.Node.Get<MapRain>();
            if (mapRain != null)
                mapRain.DestroyNow();
        }
    }

    /// <summary>For scripts to patch: smoothing follows the quality level.</summary>
    public void setAntiAliase(bool opentag)
    {
    }

    public void InitSoundVolumAfterData() => UpdateCameraFilt();

    public void SetCameraFilt(CameraFilterBigType bigtype, CameraFilterType type)
    {
        m_curcameraFiltertype[bigtype] = type;
        UpdateCameraFilt();
        Global.eventcenterMgr.disPatch(EventCenterType.CAMERA_FILTER_CHANGE);
    }

    public CameraFilterType GetCurCameraFilter(CameraFilterBigType type) => m_curcameraFiltertype.GetValueOrDefault(type, CameraFilterType.NULL);

    /// <summary>Switches those filters that the world camera's node carries.</summary>
    public void UpdateCameraFilt()
    {
        if (m_worldCamera == null)
            return;

        var node = m_worldCamera.Node;
        var weather = GetCurCameraFilter(CameraFilterBigType.Weather);
        var filter = GetCurCameraFilter(CameraFilterBigType.Filter);
        var rainFilter = node.Get<RainFilter>();
        if (rainFilter != null)
            rainFilter.Enabled = weather == CameraFilterType.RAIN;
        var snowFilter = node.Get<SnowFilter>();
        if (snowFilter != null)
            snowFilter.Enabled = weather == CameraFilterType.SNOW;
        var invertFilter = node.Get<InvertFilter>();
        if (invertFilter != null)
            invertFilter.Enabled = filter == CameraFilterType.COLORINVERT;
        var oldFilmFilter = node.Get<OldFilmFilter>();
        if (oldFilmFilter != null)
            oldFilmFilter.Enabled = filter == CameraFilterType.OLDMOVIE;
        var arcadeFilter = node.Get<ArcadeFilter>();
        if (arcadeFilter != null)
            arcadeFilter.Enabled = filter == CameraFilterType.TV_ARCADE;
        var tintFilter = node.Get<TintFilter>();
        if (tintFilter != null)
            tintFilter.Enabled = filter == CameraFilterType.COLOR_RGB;
        var contrastFilter = node.Get<ContrastFilter>();
        if (contrastFilter != null)
            contrastFilter.Enabled = filter == CameraFilterType.COLOR_CONTRAST;
        if (node.Get<LookupFilter>() is { } lookup)
            UpdateLookup(lookup, camera_filter_proto.Instance.Find((int)filter));
    }

    private static void UpdateLookup(LookupFilter lookup, camera_filter_protoItem? row)
    {
        lookup.Enabled = row is { islut: 1 };
        if (!lookup.Enabled)
            return;

        AssetManager.Instance.release(lookup.Table);
        lookup.Table = AssetManager.Instance.getResourceDirectly(PathManager.Instance.getLutTexture(row!.lut_tex)) as Texture;
    }
}
