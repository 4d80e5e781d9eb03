namespace Module;

/// <summary>Hands out the places that keep the windows' model views apart, and lights them while any is on show.</summary>
public class ModelViewManager : BaseManager<ModelViewManager>
{
    public const int MAX_VIEW_NUM = 100;

    private readonly bool[] m_viewList = [.. Enumerable.Repeat(true, MAX_VIEW_NUM)];
    private readonly SceneObject? m_modelGo;
    private readonly Light? m_modelLight;
    private int m_showmodelIndex;

    public ModelViewManager()
    {
        m_modelGo = GameLauncher.Instance != null ? GameLauncher.Instance.Node.Find("3DModelLight") : null;
        var light = m_modelGo != null ? m_modelGo.Find("ModelPosition/Directional Light") : null;
        m_modelLight = light != null ? light.Get<Light>() : null;
        OnModelChange();
    }

    /// <summary>Takes the lowest free place; -1 when all are taken.</summary>
    public int requireViewIndex()
    {
        var index = Array.IndexOf(m_viewList, true);
        if (index >= 0)
            m_viewList[index] = false;
        return index;
    }

    public void turnbackViewIndex(int i)
    {
        if (i is >= 0 and < MAX_VIEW_NUM)
            m_viewList[i] = true;
    }

    public void AddModel()
    {
        m_showmodelIndex++;
        OnModelChange();
    }

    public void DelModel()
    {
        // Views from before a restart may still sign off here.
        m_showmodelIndex = Math.Max(0, m_showmodelIndex - 1);
        OnModelChange();
    }

    public Light? GetModleUILight() => m_modelLight;

    public void OnModelChange()
    {
        if (m_modelGo != null)
            m_modelGo.Active = m_showmodelIndex > 0;
    }
}
