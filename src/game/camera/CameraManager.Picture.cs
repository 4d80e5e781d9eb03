/*
 * Applies the graphics quality and the chosen photo filters to the world camera. Filters are
 * remembered by group, one for weather and one for the picture, and UpdateCameraFilt turns that
 * memory into enabled or disabled components on the camera's node. Bloom and filters are only
 * switched where the node carries them; rain is the exception, being added and destroyed as
 * needed.
 */
namespace Module;

// Photo filters, and what the graphics quality decides.
public partial class CameraManager
{
    private const int RainyWeather = 1;

    /// <summary>
    /// Holds one choice for each group, so rain and an old film can be on together, but not rain
    /// and snow.
    /// </summary>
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
        Enable<Bloom>(camera.Node, quality.IsUseBloom);
        camera.ForceAntiAliasing = quality.AntiAliasing != AntiAliasingMode.None;
        camera.Shadows = quality.IsDynamicShadow;
        camera.HighDynamicRange = quality.IsUseHDR;
    }

    /// <summary>
    /// The quality settings apply without a map too; the rain below needs one.
    /// </summary>
    public void updatePerformence()
    {
        if (m_worldCamera == null)
            return;

        updateCameraPerformence(m_worldCamera);
        if (Map is not { } map)
            return;

        if (GamePerformance.Instance.IsUseWeatherSystem && map.Weather == RainyWeather)
        {
            // An existing rain component is reused, so calling this again just updates its
            // intensity.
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

    /// <summary>
    /// The choice is stored and announced even while there is no world camera; a later
    /// UpdateCameraFilt then applies it.
    /// </summary>
    public void SetCameraFilt(CameraFilterBigType bigtype, CameraFilterType type)
    {
        m_curcameraFiltertype[bigtype] = type;
        UpdateCameraFilt();
        Global.eventcenterMgr.disPatch(EventCenterType.CAMERA_FILTER_CHANGE);
    }

    /// <summary>
    /// The fallback is named because NULL is 1, whereas the enum's default would be 0.
    /// </summary>
    public CameraFilterType GetCurCameraFilter(CameraFilterBigType type) => m_curcameraFiltertype.GetValueOrDefault(type, CameraFilterType.NULL);

    /// <summary>Switches those filters that the world camera's node carries.</summary>
    public void UpdateCameraFilt()
    {
        if (m_worldCamera == null)
            return;

        var node = m_worldCamera.Node;
        var weather = GetCurCameraFilter(CameraFilterBigType.Weather);
        var filter = GetCurCameraFilter(CameraFilterBigType.Filter);
        Enable<RainFilter>(node, weather == CameraFilterType.RAIN);
        Enable<SnowFilter>(node, weather == CameraFilterType.SNOW);
        Enable<InvertFilter>(node, filter == CameraFilterType.COLORINVERT);
        Enable<OldFilmFilter>(node, filter == CameraFilterType.OLDMOVIE);
        Enable<ArcadeFilter>(node, filter == CameraFilterType.TV_ARCADE);
        Enable<TintFilter>(node, filter == CameraFilterType.COLOR_RGB);
        Enable<ContrastFilter>(node, filter == CameraFilterType.COLOR_CONTRAST);
        // The filter's number is also its row id, so a row beyond the named types can still switch
        // on the lookup filter.
        if (node.Get<LookupFilter>() is { } lookup)
            UpdateLookup(lookup, camera_filter_proto.Instance.Find((int)filter));
    }

    private static void Enable<T>(SceneObject node, bool enabled) where T : Component
    {
        var component = node.Get<T>();
        if (component != null)
            component.Enabled = enabled;
    }

    private static void UpdateLookup(LookupFilter lookup, camera_filter_protoItem? row)
    {
        // A missing row fails this pattern as well, which is why row can be used without a check
        // further down. Switching off keeps the current table loaded.
        lookup.Enabled = row is { islut: 1 };
        if (!lookup.Enabled)
            return;

        // The old table is released before its reference is overwritten, as it could not be
        // reached here afterwards.
        AssetManager.Instance.release(lookup.Table);
        lookup.Table = AssetManager.Instance.getResourceDirectly(PathManager.Instance.getLutTexture(row!.lut_tex)) as Texture;
    }
}
