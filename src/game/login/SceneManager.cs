/*
 * Reports the login scene as current and calls back with true when a scene is shown.
 */
namespace Module;

/// <summary>Switches scenes.</summary>
public class SceneManager : BaseManager<SceneManager>
{
    public int SceneId => SceneDefine.SCENE_ID_LOGIN; // TODO(login)

    public bool IsLoadiong => false; // TODO(login)

    /// <summary>
    /// The callback runs once the asset manager reports the scene at resPath plus ".scene" as
    /// shown, and may be null.
    /// </summary>
    public void showSceneNoTable(
        int sceneId, string resPath, string templateName, Action<bool>? load_fininsh, Action<int>? process, bool destroycurrent,
        bool realseOnSceneChange) => Global.assetMgr.showSceneAutoRelease(resPath + ".scene", () => load_fininsh?.Invoke(true)); // TODO(login)

    public SceneDefine.SceneMapType p_mapType => SceneDefine.SceneMapType.NULL; // TODO(login)

    public SceneObject? p_templateRoot => null; // TODO(login)

    public MapTemplate? m_mapDetail => null; // TODO(login)

    /// <summary>
    /// Calls back before returning, so the caller's own setup must be done before this call.
    /// </summary>
    public void showScene(int sceneId, Action<bool>? load_fininsh, Action<int>? process, bool destroycurrent, bool realseOnSceneChange) =>
        load_fininsh?.Invoke(true); // TODO(login)
}
