namespace Module;

/// <summary>The buttons over a piece being moved: set it down, put it back, turn it, store it.</summary>
public class BuildingEditorMoveActionHead() : BuildingEditorActionHead<BuildingEditorMoveActionHeadUI>("BuildingRoomMoveHead")
{
    public bool GetTouchActionHead(SceneObject go) => m_headUI != null && m_headUI.GetTouchActionHead(go);

    public void UpdateCanPlace(bool ok)
    {
        if (m_head != null && m_headUI != null)
            m_headUI.UpdateCanPlace(ok);
    }

    public Widget? GetCreateSureArea() => m_headUI != null ? m_headUI.GetCreateSureArea() : null;

    protected override void Fill(BuildingEditorMoveActionHeadUI ui) => ui.setData(m_building!.GetBuildingData());

    protected override void OnShown(SceneObject head) => m_building?.UpdateCurCanPlace();
}
