/// <summary>A cell for one type of data, which finds its nodes on first use and draws itself whenever it is bound.</summary>
public abstract class QeCell<T> : QeBaseCell
{
    private bool m_isinit;

    /// <summary>What the cell shows; not set before the first <see cref="SetData"/>.</summary>
    public T Data { get; private set; }

    /// <summary>Data of another type counts as none.</summary>
    public override void SetData(object? data)
    {
        Data = data is T typed ? typed : default!;
        SetUp();
        if (data is T)
            updateUI();
        else
            ShowNothing();
    }

    public override object? GetData() => Data;

    /// <summary>Draws the cell from <see cref="Data"/>.</summary>
    public abstract void updateUI();

    /// <summary>Finds the nodes and binds the clicks, once.</summary>
    protected abstract void init();

    protected virtual void ShowNothing() { }

    protected void SetUp()
    {
        if (m_isinit)
            return;

        m_isinit = true;
        init();
    }

    /// <summary>Binds a click on a node, and lets drags that start there scroll the list.</summary>
    protected SceneObject BindCellClick(string path, Action handler)
    {
        var node = BindClick(path, handler);
        if (node.GetAbove<GridListBase>() is QeGridListReuse)
            node.GetOrAdd<QeDragScrollViewReuse>();
        else
            node.GetOrAdd<QeDragScrollView>();
        return node;
    }
}
