namespace Module;

/// <summary>One place on the recycling board: a material, a sign, or what the recycling gives.</summary>
public class RecyclingBoardPanelCell : QeBaseCell
{
    private BaseItemEnoughCell m_item;
    private bool is_init;
    private BaseItemEnoughCellData? m_data;

    public void init()
    {
        m_item = Node.Child("BaseItemEnoughCell").Add<BaseItemEnoughCell>();
        is_init = true;
    }

    public override void SetData(object? data)
    {
        m_data = data as BaseItemEnoughCellData;
        if (!is_init)
            init();
        m_item.SetData(m_data);
        base.SetData(data);
    }

    public override object? GetData() => m_data;

    public BaseItemEnoughCell Item => m_item;
}
