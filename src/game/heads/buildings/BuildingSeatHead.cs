namespace Module;

/// <summary>A head over a seat's head node, which asks for that seat.</summary>
public abstract class BuildingSeatHead<TUI>(string templateName) : TemplateHead<TUI>(templateName) where TUI : OskBehaviour, new()
{
    protected WorldBuildingInterActiveHeadData? m_data;

    protected override Vector3? Anchor => m_data?.p_headPos is { } anchor && anchor != null ? anchor.Position : null;

    public void AddToParent(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        loadRes();
    }
}
