/*
 * Loads a timeline's template by name, copies it and lets a TimeLineController on the copy run it.
 * At its end the controller calls StopMainSingleTimeLine, which destroys the copy and releases the
 * template, and then the callback. The pending name is held only while a load is under way, and
 * OnLoaded uses it to tell a current answer from a stale one.
 */
namespace Module;

/// <summary>Plays one timeline at a time, and calls back when it has run to its end.</summary>
public class TimeLineManager : BaseManager<TimeLineManager>
{
    private string m_curLoadMainSinglePath = "";
    private SceneObject? m_curMainSingleTemplate;
    private TimeLineController? m_curcontroller;

    public void StartMainSingleTimeLine(string path, Action? finCall)
    {
        if (path == m_curLoadMainSinglePath)
            return;

        StopMainSingleTimeLine();
        // Set after the stop, which clears it, and before the load, whose answer is checked
        // against it.
        m_curLoadMainSinglePath = path;
        AssetManager.Instance.getResource(
            PathManager.Instance.getMainSingleTemplatePath(path), asset => OnLoaded(new TimeLineInfoData(path, finCall), asset));
    }

    /// <summary>Ends the timeline, or its load, without its callback.</summary>
    public void StopMainSingleTimeLine()
    {
        if (m_curcontroller != null)
            m_curcontroller.Node.Destroy();
        if (m_curMainSingleTemplate != null)
            AssetManager.Instance.release(m_curMainSingleTemplate);
        (m_curcontroller, m_curMainSingleTemplate, m_curLoadMainSinglePath) = (null, null, "");
    }

    private void OnLoaded(TimeLineInfoData data, EngineObject? asset)
    {
        // If B is requested while A loads, A's answer finds B's name here and is released without
        // its callback.
        if (data.p_path != m_curLoadMainSinglePath)
        {
            AssetManager.Instance.release(asset);
            return;
        }

        m_curLoadMainSinglePath = "";
        if (asset is not SceneObject template)
        {
            LoggerHelper.Error($"The timeline {data.p_path} could not be loaded.");
            AssetManager.Instance.release(asset);
            data.p_finCall?.Invoke();
            return;
        }

        m_curMainSingleTemplate = template;
        m_curcontroller = template.Copy().Add<TimeLineController>();
        m_curcontroller.Play(data);
    }
}
