namespace Module;

/// <summary>A head of a machine, which keeps its data and, for the machine's own buttons, names itself so that the guide can point at it.</summary>
public abstract class ProduceHead<TData, TUI>(string templateName) : TemplateHead<TUI>(templateName)
    where TData : class where TUI : OskBehaviour, new()
{
    protected TData? m_data;

    public void AddToParent(TData data)
    {
        m_data = data;
        loadRes();
    }

    /// <summary>Names the head after the scene and the machine, and tells the guide that the player is at it.</summary>
    protected static void NameForGuide(SceneObject head, int produceid)
    {
        var scene = SceneManager.Instance.SceneId;
        head.Name = $"ProduceHead{scene}_{produceid}";
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.Close_Process, scene, produceid);
    }
}
