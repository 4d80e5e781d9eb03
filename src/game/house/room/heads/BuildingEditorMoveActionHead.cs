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

    // Pixels between the buttons and the top of the piece as it is drawn.
    private const float Gap = 8;

    private readonly List<MeshRenderer> m_renderers = [];

    protected override bool KeepsOff => true;

    /// <summary>
    /// Just over the top of the piece as it is drawn, in the middle of it, wherever in the room it has been drawn to: a piece
    /// near the lens, as an armchair by the way out, is drawn large below the point over it, which would leave its buttons
    /// standing high over the pieces behind it, as the sofa, and seeming theirs.
    /// </summary>
    protected override Vector2? KeepOff(Rect buttons)
    {
        // Asked as often as the heads are placed, several times a frame, of a piece that has not moved since.
        if (m_outline?.Frame != Clock.Frame)
            m_outline = (Clock.Frame, OutlineOnScreen());

        return m_outline.Value.Drawn is { } piece ? new Vector2(piece.Center.X - buttons.Center.X, piece.Max.Y + Gap - buttons.Y) : null;
    }

    private (int Frame, Rect? Drawn)? m_outline;

    /// <summary>The screen pixels that the piece's drawn corners span, as far as it stands before the eye.</summary>
    private Rect? OutlineOnScreen()
    {
        if (m_building?.p_buildingModel?.p_ModelObject is not { ActiveInTree: true } model || Global.cameraMgr.GetWorldCamera() is not { } camera)
            return null;

        m_renderers.Clear();
        model.GetAllBelow(m_renderers);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in m_renderers)
        {
            if (!renderer.IsLive || renderer.Mesh is not { } mesh)
                continue;

            var toWorld = renderer.Node.LocalToWorld;
            foreach (var corner in mesh.Positions)
            {
                var seen = camera.WorldToViewport(Vector3.Transform(corner, toWorld));
                if (seen.Z <= 0)
                    return null;

                var pixel = new Vector2(seen.X * Screen.Width, seen.Y * Screen.Height);
                (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
            }
        }

        return least.X <= most.X ? Rect.FromCorners(least, most) : null;
    }
}
