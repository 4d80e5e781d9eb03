namespace Module;

/// <summary>A kind of furniture in the editor, or a kind of room covering.</summary>
public class BuildingEditorChooseTypeCell : BuildingEditorCell<building_main_type_protoItem>
{
    public override object? GetDataId() => m_data != null ? IdOf(m_data.id) : null;

    protected override void InitUI()
    {
        m_buildingSp.Image = m_data!.icon ?? "";
        m_nameLb.SetText(m_data.name);
    }
}
