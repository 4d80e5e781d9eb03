/*
 * Keeps render settings as a stack on which each push adds one record of lightmaps, sky and fog. A
 * push only stores its record; popRender drops the newest and hands the one below it to
 * setRenderJob. initMapRender starts the stack again with a map's own settings at the bottom, and
 * Destroy empties it when a map is left.
 */
namespace Module;

// The stack of render settings, which only records them for scripts.
public partial class SceneManager
{
    private readonly List<RenderSettingArg> m_argStack = [];

    /// <summary>
    /// The lists and the material are held by reference, so a later change to one of them shows in
    /// the stored entry too.
    /// </summary>
    public readonly record struct RenderSettingArg(
        List<Texture> lightmapColors, List<Texture> lightmapDirs, List<MapTemplate.AddtiveLights> addtiveLights, LightMapMode lightmapsMode,
        Material? SkyBox, Color ambientColor, FogMode fogmode, float ambientIntensity, Color fogColor, bool fog, float fogStart,
        float fogEnd, float fogDensity);

    public void pushRender(
        List<Texture> lightmapColors, List<Texture> lightmapDirs, List<MapTemplate.AddtiveLights> addtiveLights, LightMapMode lightmapsMode,
        Material? SkyBox, Color ambientColor, FogMode mode, float ambientIntensity, Color fogColor, bool fog, float fogStart,
        float fogEnd, float fogDensity) =>
        m_argStack.Add(new RenderSettingArg(
            lightmapColors, lightmapDirs, addtiveLights, lightmapsMode, SkyBox, ambientColor, mode, ambientIntensity, fogColor, fog,
            fogStart, fogEnd, fogDensity));

    public void popRender()
    {
        // Popping an empty stack does nothing, and popping the last entry leaves no settings to
        // hand on. With a map's entry below a room's, one pop passes the map's entry to
        // setRenderJob.
        if (m_argStack.Count > 0)
            m_argStack.RemoveAt(m_argStack.Count - 1);
        if (m_argStack is [.., var top])
            setRenderJob(top);
    }

    public void initMapRender(
        List<Texture> lightmapColors, List<Texture> lightmapDirs, List<MapTemplate.AddtiveLights> addtiveLights, LightMapMode lightmapsMode,
        Material? SkyBox, Color color, FogMode mode, bool fogEnable, float fogStart, float fogEnd, float fogDensity)
    {
        m_argStack.Clear();
        pushRender(
            lightmapColors, lightmapDirs, addtiveLights, lightmapsMode, SkyBox, Color.Black, mode, 0, color, fogEnable, fogStart, fogEnd,
            fogDensity);
    }

    /// <summary>For scripts to patch.</summary>
    public void setRenderJob(RenderSettingArg render)
    {
    }

    public FogMode getFogModeType(int modetype) => modetype switch
    {
        1 => FogMode.Linear,
        2 => FogMode.Exponential,
        _ => FogMode.ExponentialSquared,
    };
}
