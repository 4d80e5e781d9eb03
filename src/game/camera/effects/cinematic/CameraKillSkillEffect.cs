/*
 * Loads a backdrop and blackens the world camera's background, then undoes both on Stop. The asset
 * can reach showeffect after the effect was stopped, so m_isshow tells whether it is still wanted.
 * hideShow destroys the copy, gives the template back and restores the colour.
 */
namespace Module;

/// <summary>Puts a black backdrop behind the figures until it is stopped.</summary>
public class CameraKillSkillEffect() : BaseCameraEffect(EffectType.KILLSKILL)
{
    public const string KILL_SCENE_BLACK_BG_PATH = "Prefabs/Scenes/Special001/Special001.prefab";

    private readonly Color m_killcamerabackgroundcolor = Color.Black;
    private SceneObject? m_killskillblackTemplate;
    private SceneObject? m_killskillblackGo;
    private bool m_isshow;
    private Color m_origioncamerabackgroundcolor;

    public void ShowKillSkillCamera()
    {
        if (m_isshow)
            return;

        // Set before the request, since showeffect hands the template straight back while this is
        // false.
        m_isshow = true;
        m_origioncamerabackgroundcolor = WorldCamera.Background;
        AssetManager.Instance.getResource(KILL_SCENE_BLACK_BG_PATH, showeffect);
    }

    public override void Stop()
    {
        if (m_isshow)
            hideShow();
    }

    public void hideShow()
    {
        m_isshow = false;
        if (m_killskillblackGo != null)
            m_killskillblackGo.DestroyNow();
        AssetManager.Instance.release(m_killskillblackTemplate);
        (m_killskillblackGo, m_killskillblackTemplate) = (null, null);
        WorldCamera.Background = m_origioncamerabackgroundcolor;
    }

    private void showeffect(EngineObject? template)
    {
        // Show, stop and show again during one load leads to two callbacks: the first puts up the
        // backdrop, the second finds it there and returns its template.
        if (!m_isshow || m_killskillblackGo != null)
        {
            AssetManager.Instance.release(template);
            return;
        }

        m_killskillblackTemplate = template as SceneObject;
        m_killskillblackGo = m_killskillblackTemplate != null ? m_killskillblackTemplate.Copy() : null;
        WorldCamera.Background = m_killcamerabackgroundcolor;
    }
}
