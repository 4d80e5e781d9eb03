namespace Module;

/// <summary>A group of coverings for one surface of a room, such as the wallpapers.</summary>
public class BuildingEditorChooseGroupCell : BuildingEditorCell<building_special_group_protoItem>
{
    public override object? GetDataId() => m_data != null ? IdOf(m_data.id) : null;

    protected override void InitUI()
    {
        m_buildingSp.Image = m_data!.icon ?? "";
        m_nameLb.SetText(m_data.name);
    }
}
