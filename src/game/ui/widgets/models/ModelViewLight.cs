/// <summary>One view's share in the light that shines on the models in windows.</summary>
public sealed class ModelViewLight
{
    // Remembered, since the game may have restarted by the time the view goes.
    private ModelViewManager? m_views;
    private SceneManager? m_scenes;

    public void SwitchOn()
    {
        (m_views, m_scenes) = (ModelViewManager.Instance, SceneManager.Instance);
        m_views.AddModel();
        m_scenes.m_currentScene?.PushSunLight(m_views.GetModleUILight());
    }

    public void SwitchOff()
    {
        m_views?.DelModel();
        m_scenes?.m_currentScene?.PushOutSunLight(m_views?.GetModleUILight());
        (m_views, m_scenes) = (null, null);
    }
}
