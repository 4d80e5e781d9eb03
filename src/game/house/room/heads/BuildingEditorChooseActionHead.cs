namespace Module;

/// <summary>The buttons over a chosen piece: sell, move and dye.</summary>
public class BuildingEditorChooseActionHead() : BuildingEditorActionHead<BuildingEditorChooseActionHeadUI>("BuildingRoomChooseActionHead")
{
    protected override void Fill(BuildingEditorChooseActionHeadUI ui) => ui.setData(m_building!);
}
