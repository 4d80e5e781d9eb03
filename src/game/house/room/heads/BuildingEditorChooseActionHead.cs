using World;

namespace Module;

/// <summary>
/// The buttons over a chosen piece: sell, move and dye. They stand beside the piece rather than over it, and clear of the
/// pieces round it where the screen has room, so that the piece and its neighbours show and take their own clicks.
/// </summary>
public class BuildingEditorChooseActionHead() : BuildingEditorActionHead<BuildingEditorChooseActionHeadUI>("BuildingRoomChooseActionHead")
{
    // Pixels between the buttons and the piece, and between the buttons and the screen's edges and controls.
    private const float Gap = 8, ControlsGap = 20;

    private readonly List<Rect> m_others = [];
    private readonly List<Renderer> m_renderers = [];

    protected override void Fill(BuildingEditorChooseActionHeadUI ui) => ui.setData(m_building!);

    protected override bool KeepsOff => true;

    /// <summary>
    /// Over the piece, beside it or below it, in the middle or flush with either side, and on past the pieces in the way: the
    /// place nearest the piece that covers no other, or else the one that covers the least of them, among those on the screen
    /// and clear of its controls and of the player.
    /// </summary>
    protected override Vector2? KeepOff(Rect buttons)
    {
        // Asked as often as the heads are placed, several times a frame, for buttons that stand where they stood.
        if (m_keptOff is { } kept && kept.Frame == Clock.Frame && kept.Buttons == buttons)
            return kept.Shift;

        var shift = PlaceClearOfPieces(buttons);
        m_keptOff = (Clock.Frame, buttons, shift);
        return shift;
    }

    private (int Frame, Rect Buttons, Vector2? Shift)? m_keptOff;

    private Vector2? PlaceClearOfPieces(Rect buttons)
    {
        if (m_building == null || DrawnOnScreen(m_building) is not { } piece)
            return null;

        m_others.Clear();
        foreach (var other in BuildingRoomCityManager.Instance.GetAllBuildings())
        {
            if (other != m_building && !other.GetIsBeStorage() && DrawnOnScreen(other) is { } box)
                m_others.Add(box);
        }

        var (above, below) = (piece.Max.Y + Gap - buttons.Y, piece.Y - Gap - buttons.Max.Y);
        var (middle, flushLeft, flushRight) = (piece.Center.X - buttons.Center.X, piece.X - buttons.X, piece.Max.X - buttons.Max.X);
        var beside = piece.Center.Y - buttons.Center.Y;
        ReadOnlySpan<(Vector2 Shift, Vector2 Away)> places =
        [
            (new(middle, above), Vector2.UnitY), (new(flushLeft, above), Vector2.UnitY), (new(flushRight, above), Vector2.UnitY),
            (new(piece.Max.X + Gap - buttons.X, beside), Vector2.UnitX), (new(piece.X - Gap - buttons.Max.X, beside), -Vector2.UnitX),
            (new(middle, below), -Vector2.UnitY), (new(flushLeft, below), -Vector2.UnitY), (new(flushRight, below), -Vector2.UnitY),
        ];
        (Vector2? clear, Vector2? least) = (null, null);
        var (nearest, leastCovered) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var (first, away) in places)
        {
            // Stepped on past what it would cover, the way it went from the piece, while the screen has room.
            var shift = first;
            for (var step = 0; step < StepsPastOthers; step++)
            {
                var moved = Moved(buttons, shift);
                if (!IsFree(moved))
                    break;

                if (FirstCovered(moved) is not { } other)
                {
                    var distance = Vector2.Distance(moved.Center, piece.Center);
                    if (distance < nearest)
                        (clear, nearest) = (shift, distance);
                    break;
                }

                var covered = CoveredOfOthers(moved);
                if (covered < leastCovered)
                    (least, leastCovered) = (shift, covered);
                shift += away * Past(moved, other, away);
            }
        }

        return clear ?? least;
    }

    // Times that the buttons step on past another piece before that way is given up.
    private const int StepsPastOthers = 4;

    private static Rect Moved(Rect box, Vector2 by) => new(box.X + by.X, box.Y + by.Y, box.Width, box.Height);

    // How far the box goes on along the way to lie a gap beyond the other.
    private static float Past(Rect box, Rect other, Vector2 away) =>
        away.X > 0 ? other.Max.X + Gap - box.X : away.X < 0 ? box.Max.X - (other.X - Gap)
        : away.Y > 0 ? other.Max.Y + Gap - box.Y : box.Max.Y - (other.Y - Gap);

    private Rect? FirstCovered(Rect box)
    {
        foreach (var other in m_others)
        {
            if (other.Overlaps(box))
                return other;
        }

        return null;
    }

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

    // How much of the other pieces the box covers, each by the share of it, so that a piece hidden whole counts the most.
    private float CoveredOfOthers(Rect box)
    {
        var covered = 0f;
        foreach (var other in m_others)
        {
            var overlap = other.Intersection(box);
            if (!overlap.IsEmpty)
                covered += overlap.Width * overlap.Height / MathF.Max(other.Width * other.Height, 1);
        }

        return covered;
    }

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
