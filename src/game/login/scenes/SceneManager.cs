/*
 * Holds the state of the map that is shown or being switched to, and caches scenes by map id.
 * SceneOf creates a scene at its first use, so a preload and a later switch to the same id share
 * one BaseScene. During a switch m_currentScene is set when the load starts and p_activeScene only
 * when it has finished; p_root and p_templateRoot read the latter and are null in between.
 */
using static SceneDefine;

namespace Module;

/// <summary>Switches the one map that is shown.</summary>
public partial class SceneManager : BaseManager<SceneManager>
{
    public const string DEFAULT_TEMPLATE_SUFFIX = "Prefab";

    public BaseScene? m_currentScene;
    public MapTemplate? m_mapDetail;

    /// <summary>The current scene, once it has loaded.</summary>
    public BaseScene? p_activeScene;

    private readonly Dictionary<int, BaseScene> m_allScenes = [];
    private int m_sceneId;
    private string m_name = "";

    /// <summary>
    /// The plain assignment replaces any handler set before it, while doClean takes off just this
    /// one.
    /// </summary>
    public SceneManager() => GamePerformance.Instance.OnPerformanceChangeCall = onPerformanceChange;

    /// <summary>The scene that is shown or being switched to. Scripts may assign to it, to no effect.</summary>
    public int SceneId { get => m_sceneId; set { } }

    public string SceneName { get => m_name; set { } }

    public SceneMapType p_mapType { get; private set; } = SceneMapType.NULL;

    public SceneObject? p_root => p_activeScene?.GetRootGo();

    public SceneObject? p_templateRoot => p_activeScene?.p_templateGo;

    /// <summary>
    /// "a/b/Map01" gives "Map01". Without a slash LastIndexOf returns -1, so the slice starts at 0
    /// and the whole path is returned.
    /// </summary>
    public string getSceneNameByPath(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Loads a map beside the current one and keeps it hidden.</summary>
    public void preLoadScene(int sceneId, Action? fincall) =>
        SceneOf(sceneId).StartLoad(fincall, null, newloadscene: false, needDisable: true, autoRelease: false);

    public void playMapAnim(int animId, Action? fincall)
    {
        if (m_currentScene != null)
            m_currentScene.playMapAnim(animId, fincall);
        else
            fincall?.Invoke();
    }

    public void setCurrentSceneShow(bool show)
    {
        if (p_templateRoot != null)
            p_templateRoot.Active = show;
        if (p_root != null)
            p_root.Active = show;
        // Hiding also turns the fog off; showing leaves the fog setting as it is.
        if (!show)
            Lighting.Fog = false;
    }

    public void onPerformanceChange()
    {
        CameraManager.Instance.updatePerformence();
        ShadowManager.Instance.updatePerformence();
        m_allScenes.GetValueOrDefault(SceneId)?.updateWaterMode();
    }

    public override void doClean()
    {
        GamePerformance.Instance.OnPerformanceChangeCall -= onPerformanceChange;
        base.doClean();
    }

    /// <summary>
    /// A template without a name is found by convention: scene "Map01" gives "Map01Prefab".
    /// </summary>
    internal static string TemplateNameOf(string sceneName, string? templateName) =>
        string.IsNullOrEmpty(templateName) ? sceneName + DEFAULT_TEMPLATE_SUFFIX : templateName;

    private BaseScene SceneOf(int sceneId) =>
        m_allScenes.TryGetValue(sceneId, out var scene) ? scene : m_allScenes[sceneId] = new BaseScene(sceneId);
}
