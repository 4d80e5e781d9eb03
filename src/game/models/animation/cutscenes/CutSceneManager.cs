/*
 * Loads a scene template, plays a copy of it through a DirectorController, and takes both down on
 * stop. The path field is set only while a load is pending, which is how a late answer is
 * recognised as unwanted. Starting a scene first stops the one before.
 */
namespace Module;

/// <summary>Shows one cut scene at a time, for scripts. A scene stays as it ended until it is stopped.</summary>
public class CutSceneManager : BaseManager<CutSceneManager>
{
    private string m_curLoadScenePath = "";
    private SceneObject? m_curCutSceneTemplate;
    private SceneObject? m_curCutSceneGo;
    private DirectorController? m_curCutScene;

    /// <summary>For the callers' own use.</summary>
    public bool p_isCuting { get; set; }

    public void startCutScene(string path, Action? finCall)
    {
        // Drops only a repeat request during loading; once loaded, the same path starts the scene
        // over.
        if (path == m_curLoadScenePath)
            return;

        stopCutScene();
        m_curLoadScenePath = path;
        Global.assetMgr.getResource(PathManager.Instance.getSceneTemplatePath(path), asset =>
        {
            if (m_curLoadScenePath != path || asset is not SceneObject template)
            {
                Global.assetMgr.release(asset);
                return;
            }

            m_curLoadScenePath = "";
            m_curCutSceneTemplate = template;
            m_curCutSceneGo = template.Copy();
            m_curCutScene = m_curCutSceneGo.Add<DirectorController>();
            m_curCutScene.Play(finCall);
        });
    }

    public void stopCutScene()
    {
        if (m_curCutScene != null)
        {
            // Must come before DestroyNow, because it unparents the camera, which would otherwise
            // be destroyed with the scene.
            m_curCutScene.stop();
            EffectManager.Instance.endAndDisposeDynamicEffect();
        }

        if (m_curCutSceneGo != null)
            m_curCutSceneGo.DestroyNow();
        Global.assetMgr.release(m_curCutSceneTemplate);
        (m_curCutScene, m_curCutSceneGo, m_curCutSceneTemplate, m_curLoadScenePath) = (null, null, null, "");
    }
}
