namespace Module;

/// <summary>A list cell that only holds a record, for scripts to draw.</summary>
public class FavorTips : NewQeBaseCell
{
    public BaseData? m_data { get; private set; }

    public override void SetData(object? data)
    {
        m_data = data as BaseData;
        base.SetData(data);
    }
}
