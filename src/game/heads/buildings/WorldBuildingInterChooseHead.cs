namespace Module;

/// <summary>Asks whether the player or the pet takes the seat.</summary>
public class WorldBuildingInterChooseHead() : BuildingSeatHead<WorldBuildingInterChooseHeadUI>("BuildingChooseInteractive")
{
    // Pixels between the buttons and the top of the seat's body as it is drawn.
    private const float Gap = 8;

    private readonly List<Renderer> m_renderers = [];
    private readonly List<Collider> m_solids = [];
    private (int Frame, float? Top)? m_top;

    protected override SceneObject Layer => Global.uiMgr.mainUIUpHeadLayer;

    public void ReSetData(WorldBuildingInterActiveHeadData data)
    {
        (m_data, m_top) = (data, null);
        setData();
    }

    protected override void Fill(WorldBuildingInterChooseHeadUI ui) => ui.setData(m_data!);

    protected override bool KeepsOff => true;

    /// <summary>
    /// Just over the top of the bench or the armchair as it is drawn, over the seat asked about: the point of the seat's own
    /// button, where a seated head comes, would leave the choice floating high over a low seat and seeming to ask of nothing.
    /// </summary>
    protected override Vector2? KeepOff(Rect buttons)
    {
        // Asked as often as the heads are placed, several times a frame, of a seat that has not moved since.
        if (m_top?.Frame != Clock.Frame)
            m_top = (Clock.Frame, TopOnScreen());

        return m_top.Value.Top is { } top ? new Vector2(0, top + Gap - buttons.Y) : null;
    }

    /// <summary>
    /// The highest screen row that the seat's body reaches, by the corners of what is drawn of it and of its solids, without
    /// whoever sits on it; null where it is not all before the eye.
    /// </summary>
    private float? TopOnScreen()
    {
        if (m_data?.p_seats is not { Node: { ActiveInTree: true } body } seats || Global.cameraMgr.GetWorldCamera() is not { } camera)
            return null;

        m_renderers.Clear();
        m_solids.Clear();
        body.GetAllBelow(m_renderers);
        body.GetAllBelow(m_solids);
        float? top = null;
        foreach (var renderer in m_renderers)
        {
            if (renderer.IsLive && !IsSitter(seats, renderer.Node) && !RaiseTo(camera, renderer.Bounds, ref top))
                return null;
        }

        foreach (var solid in m_solids)
        {
            if (solid.IsLive && !solid.IsTrigger && !IsSitter(seats, solid.Node) && !RaiseTo(camera, solid.Bounds, ref top))
                return null;
        }

        return top;
    }

    // Whoever sits on a seat is carried below its node.
    private static bool IsSitter(BuildingInteractive seats, SceneObject node)
    {
        foreach (var seat in seats.interactivePoses)
        {
            if (seat.roleRootNode != null && node.IsWithin(seat.roleRootNode))
                return true;
        }

        return false;
    }

    // Raises the top to the highest of a box's corners on the screen; false where one of them stands behind the eye.
    private static bool RaiseTo(Camera camera, Bounds bounds, ref float? top)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var seen = camera.WorldToViewport(bounds.Corner(corner));
            if (seen.Z <= 0)
                return false;

            top = MathF.Max(top ?? float.MinValue, seen.Y * Screen.Height);
        }

        return true;
    }
}
