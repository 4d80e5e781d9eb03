/// <summary>A list item that knows its size and ids without a cell to show it.</summary>
public abstract class QeBaseCellData
{
    public abstract int GetContentWidth();

    public abstract int GetContentHeight();

    public abstract object? GetDataId();

    public abstract object? GetDataProtoId();
}
