using World;

namespace Module;

/// <summary>
/// The buttons over a chosen piece: sell, move and dye. They stand up against the piece rather than on it, so that it shows
/// and takes its own clicks, and so that they are never taken for the buttons of a piece that stands between.
/// </summary>
public class BuildingEditorChooseActionHead() : BuildingEditorActionHead<BuildingEditorChooseActionHeadUI>("BuildingRoomChooseActionHead")
{
    // Pixels between the buttons and the piece, and between the buttons and the screen's edges and controls.
    private const float Gap = 8, ControlsGap = 20;

    private readonly List<Renderer> m_renderers = [];

    protected override void Fill(BuildingEditorChooseActionHeadUI ui) => ui.setData(m_building!);

    protected override bool KeepsOff => true;

    /// <summary>
    /// Over the piece, beside it or below it, in the middle or flush with either side, always up against it, so that they are
    /// read as its own though they stand over a piece beside it: the first of these places, over the middle of the piece where
    /// the screen has room, that is on the screen and clear of its controls and of the player.
    /// </summary>
    protected override Vector2? KeepOff(Rect buttons)
    {
        // Asked as often as the heads are placed, several times a frame, for buttons that stand where they stood.
        if (m_keptOff is { } kept && kept.Frame == Clock.Frame && kept.Buttons == buttons)
            return kept.Shift;

        var shift = PlaceUpAgainstThePiece(buttons);
        m_keptOff = (Clock.Frame, buttons, shift);
        return shift;
    }

    private (int Frame, Rect Buttons, Vector2? Shift)? m_keptOff;

    private Vector2? PlaceUpAgainstThePiece(Rect buttons)
    {
        if (m_building == null || DrawnOnScreen(m_building) is not { } piece)
            return null;

        var (above, below) = (piece.Max.Y + Gap - buttons.Y, piece.Y - Gap - buttons.Max.Y);
        var (middle, flushLeft, flushRight) = (piece.Center.X - buttons.Center.X, piece.X - buttons.X, piece.Max.X - buttons.Max.X);
        var beside = piece.Center.Y - buttons.Center.Y;
        ReadOnlySpan<Vector2> places =
        [
            new(middle, above), new(flushLeft, above), new(flushRight, above),
            new(piece.Max.X + Gap - buttons.X, beside), new(piece.X - Gap - buttons.Max.X, beside),
            new(middle, below), new(flushLeft, below), new(flushRight, below),
        ];
        foreach (var shift in places)
        {
            if (IsFree(Moved(buttons, shift)))
                return shift;
        }

        return null;
    }

    private static Rect Moved(Rect box, Vector2 by) => new(box.X + by.X, box.Y + by.Y, box.Width, box.Height);

    // On the screen, and under nothing of it that would take the buttons' presses, nor over the player, whom they keep off.
    private bool IsFree(Rect box)
    {
        if (box.X < ControlsGap || box.Y < ControlsGap || box.Max.X > Screen.Width - ControlsGap || box.Max.Y > Screen.Height - ControlsGap)
            return false;

        var grown = new Rect(box.X - ControlsGap, box.Y - ControlsGap, box.Width + (2 * ControlsGap), box.Height + (2 * ControlsGap));
        if (HeadsOnScreen.ControlOver(grown, out _) || HeadsOnScreen.PlayerOver(box, out _))
            return false;

        ReadOnlySpan<Vector2> points = [box.Min, box.Max, new(box.X, box.Max.Y), new(box.Max.X, box.Y), box.Center];
        foreach (var point in points)
        {
            if (Pointer.Raycast(point) is { } taker && !TakesTheWorld(taker))
                return false;
        }

        return true;
    }

    // The world's touch, the editor's, or these buttons themselves, where they stand now.
    private bool TakesTheWorld(SceneObject taker) =>
        taker.Get<MainUITouch>() != null || taker.Get<BuildingEditorUITouch>() != null || (m_head != null && taker.IsWithin(m_head));

    /// <summary>The screen pixels that a piece's model spans, as far as it stands before the eye.</summary>
    private Rect? DrawnOnScreen(Building building)
    {
        if (building.p_buildingModel?.p_ModelObject is not { ActiveInTree: true } model || Global.cameraMgr.GetWorldCamera() is not { } camera)
            return null;

        m_renderers.Clear();
        model.GetAllBelow(m_renderers);
        (Rect box, var found) = (default, false);
        foreach (var renderer in m_renderers)
        {
            if (!renderer.IsLive)
                continue;

            var bounds = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var seen = camera.WorldToViewport(bounds.Corner(corner));
                if (seen.Z <= 0)
                    return null;

                var pixel = new Rect(seen.X * Screen.Width, seen.Y * Screen.Height, 0, 0);
                (box, found) = (found ? box.Including(pixel) : pixel, true);
            }
        }

        return found ? box : null;
    }
}
