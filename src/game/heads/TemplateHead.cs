namespace Module;

/// <summary>The life of an ordinary head: it loads its template, shows it on a UI layer and keeps it over a point.</summary>
public abstract class TemplateHead<TUI> : BaseHead where TUI : OskBehaviour, new()
{
    protected TUI? m_headUI;
    protected bool isDispose;
    protected bool isLoading;

    // What the head was last placed for: itself, its point, the view and where its layer stood.
    private SceneObject? m_placedHead, m_placedLayer;
    private (Vector3 Anchor, int View, int Layer) m_placed;

    /// <param name="templateName">A template of <c>Prefabs/UI/Head</c>.</param>
    protected TemplateHead(string templateName) => m_path = PathManager.Instance.getUITemplatePath("Head/" + templateName);

    protected virtual SceneObject Layer => Global.uiMgr.mainUILayer;

    /// <summary>The point in the world to float over; null leaves the head where it is.</summary>
    protected abstract Vector3? Anchor { get; }

    public void loadRes()
    {
        if (m_headTemplate != null || isLoading || m_path == null)
            return;

        isLoading = true;
        Global.assetMgr.getResource(m_path, OnLoaded, type: AssetType.NORMAL_ASSET);
    }

    public void setData()
    {
        if (m_headUI == null)
            return;

        Fill(m_headUI);
        updatePos();
    }

    public override void updatePos()
    {
        if (m_head == null || Anchor is not { } anchor)
            return;

        var (heads, layer) = (HeadManager.Instance, m_head.Parent);
        var placing = (anchor, heads.IsPlacing ? heads.ViewGeneration : 0, layer is { } parent ? parent.PoseVersion : 0);
        if (heads.IsPlacing && ReferenceEquals(m_placedHead, m_head) && ReferenceEquals(m_placedLayer, layer) && placing == m_placed)
            return;

        m_head.Position = GameUtils.ChangePosFormWorldToUI(anchor);
        (m_placedHead, m_placedLayer, m_placed) = (m_head, layer, placing);
    }

    public override void dispose()
    {
        if (isDispose)
            return;

        base.dispose();
        (isDispose, m_headUI) = (true, null);
    }

    /// <summary>Hands the target to the UI component.</summary>
    protected abstract void Fill(TUI ui);

    /// <summary>The instance is there, filled and placed.</summary>
    protected virtual void OnShown(SceneObject head) { }

    private void OnLoaded(EngineObject? loaded)
    {
        isLoading = false;
        if (!TryInstantiate(loaded, Layer))
            return;

        m_headUI = m_head.Add<TUI>();
        setData();
        OnShown(m_head);
        onLoadFin();
    }
}
