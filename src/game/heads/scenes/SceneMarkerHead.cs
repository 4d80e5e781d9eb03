namespace Module;

/// <summary>A button over a marker of the scene, such as a switchable thing or a board, standing at the marker's head node.</summary>
public abstract class SceneMarkerHead<TMarker, TUI>(string templateName = "BuildingInteractive") : TemplateHead<TUI>(templateName)
    where TMarker : Component where TUI : ActionHeadUI<TMarker>, new()
{
    protected TMarker? m_data;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override Vector3? Anchor => m_data != null && HeadPos(m_data) is { } anchor && anchor != null ? anchor.Position : null;

    public void AddToParent(TMarker data)
    {
        m_data = data;
        loadRes();
    }

    protected abstract SceneObject? HeadPos(TMarker marker);

    protected override void Fill(TUI ui) => ui.setData(m_data!);
}
