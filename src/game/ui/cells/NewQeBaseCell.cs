/// <summary>A cell that sets itself up before its first data; subclasses take theirs in <see cref="SetCellData"/>.</summary>
public class NewQeBaseCell : QeBaseCell
{
    protected bool is_init, is_havedata;

    public override void SetData(object? data) => SetCellData(data);

    public virtual void init()
    {
        initFixLb();
        registEvent();
        is_init = true;
    }

    public virtual void SetCellData(object? data)
    {
        if (!is_init)
            init();
        is_havedata = true;
        initCell();
    }

    /// <summary>Draws the data.</summary>
    public virtual void initCell() { }

    public virtual void registEvent() { }

    public virtual void initFixLb() { }
}
