/// <summary>Marks a node as a place where a dragged cell can be dropped on another.</summary>
public class QeGridDragAndDropDataHolder : OskBehaviour
{
    private QeBaseCell? m_cell;

    public void SetData(QeBaseCell? data) => m_cell = data;

    public QeBaseCell? GetBaseCell() => m_cell;

    public object? GetData() => m_cell != null ? m_cell.GetData() : null;
}
