// The cell template: loading it, copying it and giving it back.
public abstract partial class GridListBase
{
    private const string TemplateExtension = ".prefab";

    /// <summary>The asset to load when no <see cref="cellTemplateObj"/> is given.</summary>
    public string? cellTemplate;

    public SceneObject? cellTemplateObj;

    private bool isLoadingTemplate;

    /// <summary>A cell's node was made; the listener adds the cell's class to it.</summary>
    public event Action<SceneObject>? OnCreateCell;

    protected virtual string[] TemplateNames => [cellTemplate!];

    /// <summary>Makes cells of one class from a node of the window, which is hidden.</summary>
    public void UseCells<TCell>(SceneObject template, Action<TCell>? created = null) where TCell : QeBaseCell, new()
    {
        cellTemplateObj = template;
        if (!template.IsTemplate)
            template.Active = false;

        OnCreateCell += node =>
        {
            var cell = node.GetOrAdd<TCell>();
            created?.Invoke(cell);
        };
    }

    public void loadcellTemplate()
    {
        if (isLoadingTemplate || string.IsNullOrEmpty(cellTemplate))
            return;

        isLoadingTemplate = true;
        if (!cellTemplate.EndsWith(TemplateExtension, StringComparison.Ordinal))
            cellTemplate += TemplateExtension;
        TemplateLoad.Start(Node.Name, TemplateNames, objects => LoadCellTemplateCompleted(objects ?? []));
    }

    /// <summary>Without a usable template the items keep waiting, and the next data ask for it again.</summary>
    public void LoadCellTemplateCompleted(EngineObject[] objects)
    {
        isLoadingTemplate = false;
        if (!IsDestroyed && objects is [SceneObject, ..])
        {
            KeepTemplates(objects);
            SetData(data, m_firstSelectIndex, m_firstSelectneedmove, needchangepos: true);
            return;
        }

        if (!IsDestroyed && objects.Length > 0)
            LoggerHelper.Error($"\"{cellTemplate}\" is no cell template.");
        AssetManager.Instance.ReleaseAll(objects);
    }

    protected virtual void KeepTemplates(EngineObject[] objects) => cellTemplateObj = (SceneObject)objects[0];

    protected SceneObject MakeCell()
    {
        var cell = Node.AddChild(cellTemplateObj!);
        cell.Active = true;
        if (OnCreateCell != null)
            OnCreateCell(cell);
        else
            cell.GetOrAdd<QeBaseCell>();
        return cell;
    }

    protected static void DestroyCell(SceneObject cell)
    {
        cell.Active = false;
        cell.SetParent(null);
        cell.Destroy();
    }

    protected override void _OnDestroy()
    {
        if (cellTemplateObj != null && !string.IsNullOrEmpty(cellTemplate))
            AssetManager.Instance.release(cellTemplate);
        cellTemplateObj = null;
        base._OnDestroy();
    }
}
