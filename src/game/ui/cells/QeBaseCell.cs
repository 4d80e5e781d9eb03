/// <summary>The base of every cell that a list shows; the list knows a cell only by these hooks.</summary>
public class QeBaseCell : BaseBehaviour
{
    /// <summary>The place of the cell's item in the list's data, written just before <see cref="SetData"/>.</summary>
    public int index;
    public bool hadremovedata;

    private bool m_isdraging;

    public virtual void SetData(object? data) { }

    /// <summary>Refreshes the item that is shown, without binding another.</summary>
    public virtual void UpdateData(object? data) { }

    public virtual void RemoveData() => hadremovedata = true;

    public virtual object? GetData() => null;

    public virtual object? GetDataId() => null;

    /// <summary>The cell's own size, in lists whose cells differ.</summary>
    public virtual int GetContentWidth() => 0;

    public virtual int GetContentHeight() => 0;

    public virtual void OnCellClick() { }

    /// <summary>The cell has been placed, as number <paramref name="showindex"/> of its pass, counted from 1.</summary>
    public virtual void OnCellPosFinish(int showindex) { }

    public virtual void OnCellPosNeedSelfChange(float contentpos) { }

    public virtual void OverrideUpdateCellInView(bool force) { }

    public virtual void OnCellDragStart() => SetHeld(true);

    public virtual void OnDragUpdatePos(Vector3 wroldpos) { }

    public virtual void OnCellDragEnd() => SetHeld(false);

    /// <summary>This cell was dropped on the one that shows <paramref name="targetdata"/>.</summary>
    public virtual void OnDragAndDrop(object targetdata) { }

    public virtual void OnCellHoverIn(int fromindex) { }

    public virtual void OnCellHoverOut() { }

    public virtual bool GetIsCanBeReuse() => !m_isdraging;

    // A cell that is carried about must not scroll its list.
    private void SetHeld(bool held)
    {
        m_isdraging = held;
        Node.GetAllBelow<QeDragScrollViewReuse>().ForEach(scroller => scroller.Enabled = !held);
    }
}
