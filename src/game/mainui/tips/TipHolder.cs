namespace Module;

/// <summary>The one tip of a kind, and its template, which is borrowed for as long as the tip is open.</summary>
public class TipHolder<T>(string templateName) where T : OskBehaviour, new()
{
    private const int PanelsAboveLayer = 500;

    private SceneObject? template;
    private bool isLoading;

    public T? Tip { get; private set; }

    /// <summary>Does nothing while the tip is open or on its way.</summary>
    public void Open(Action<T> fill)
    {
        if (Tip != null || isLoading)
            return;

        if (template != null)
        {
            Show(template, fill);
            return;
        }

        isLoading = true;
        AssetManager.Instance.getResource(PathManager.Instance.getUITemplatePath(templateName), loaded =>
        {
            (isLoading, template) = (false, loaded as SceneObject);
            if (template != null)
                Show(template, fill);
        });
    }

    public void Close()
    {
        var closing = Tip;
        Tip = null;
        if (closing != null && closing is BaseWnd window)
            window.toDestory();
        else if (closing != null)
            closing.Node.Destroy();

        if (template != null)
            AssetManager.Instance.release(template);
        template = null;
    }

    private void Show(SceneObject source, Action<T> fill)
    {
        var layer = UIManager.Instance.popWndLayer;
        var node = layer.AddChild(source);
        node.Active = true;

        // The registry does not know of tips, so nothing else lifts them over the windows.
        var lift = layer.Get<Panel>()!.Depth + PanelsAboveLayer;
        node.GetAllBelow<Panel>(includeInactive: true).ForEach(panel => panel.Depth += lift);
        fill(Tip = node.Add<T>());
        GuideManager.Instance.execuitNextGuide(true);
    }
}
