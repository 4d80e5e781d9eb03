namespace Module;

/// <summary>How a tip's background would be mirrored for its arrow to point at the cell.</summary>
[Flags]
public enum TipFlip
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

// Keeps tips on the screen. A tip's position is its top left corner.
public partial class TipsManager
{
    public const int SKILL_TIPS_WIDGH = 200;

    private const int SideMargin = 250;

    // Between a button and a tip that was lowered to leave it clear.
    private const int ButtonGap = 8;

    // Between the edge of a window's paper and a tip moved in onto it.
    private const int PaperMargin = 16;

    private static (int Width, int Height) HalfScreen => (UIScreen.Instance.getScreenW() / 2, UIScreen.Instance.getScreenH() / 2);

    public TipFlip doArrowLimitInScreen(
        SceneObject tips, Vector3 tagpos, int tipsWidth, int tipsHeight, int cellX, int cellY, int posxdis, int posydis)
    {
        var half = HalfScreen;
        var place = (tips.Parent!.ToLocalPoint(tagpos) + new Vector3(cellX, cellY, 0)).WithZ(0);
        var flip = TipFlip.Vertical;
        if (place.X + tipsWidth > half.Width)
            (place.X, flip) = (half.Width - tipsWidth, TipFlip.Both);

        if (Math.Abs(place.Y) > half.Height)
        {
            var runsOffBottom = place.Y - tipsHeight < -half.Height;
            place.Y = (runsOffBottom ? tipsHeight + cellY - half.Height : half.Height - cellY) + posydis;
            flip &= TipFlip.Horizontal;
        }

        tips.LocalPosition = place;
        return flip;
    }

    /// <summary>Moves a tip that reaches out of a window's paper in, so that it lies on the paper a margin from its edges.</summary>
    public static void KeepOn(SceneObject tips, int tipsWidth, int tipsHeight, SceneObject paper)
    {
        if (BoxOf(tips, paper) is not { } box)
            return;

        var place = tips.LocalPosition;
        place.X = Math.Max(Math.Min(place.X, box.Max.X - PaperMargin - tipsWidth), box.X + PaperMargin);
        place.Y = Math.Min(Math.Max(place.Y, box.Y + PaperMargin + tipsHeight), box.Max.Y - PaperMargin);
        tips.LocalPosition = place;
    }

    /// <summary>Lowers a tip that overlaps a button until its top is just below the button.</summary>
    public static void KeepBelow(SceneObject tips, int tipsWidth, int tipsHeight, SceneObject button)
    {
        if (Overlap(tips, tipsWidth, tipsHeight, button) is { } box)
            tips.LocalPosition = tips.LocalPosition with { Y = box.Y - ButtonGap };
    }

    /// <summary>Raises a tip that, with its shadow, overlaps a line of text until it is drawn just above the line.</summary>
    public static void KeepAbove(SceneObject tips, int tipsWidth, int tipsHeight, SceneObject line)
    {
        var drawnHeight = Math.Max(tipsHeight, tips.LocalPosition.Y - LowestDrawn(tips));
        if (Overlap(tips, tipsWidth, drawnHeight, line) is { } box)
            tips.LocalPosition = tips.LocalPosition with { Y = box.Max.Y + ButtonGap + drawnHeight };
    }

    // The lowest point that anything of a tip is drawn at, in its parent.
    private static float LowestDrawn(SceneObject tips)
    {
        var lowest = tips.LocalPosition.Y;
        foreach (var look in tips.GetAllBelow<Element>())
        {
            if (look.Node.ActiveInTree)
                lowest = look.WorldCorners.Select(corner => tips.Parent!.ToLocalPoint(corner).Y).Prepend(lowest).Min();
        }

        return lowest;
    }

    // Where a node is drawn in the tip's parent, if the tip lies over some of it.
    private static Rect? Overlap(SceneObject tips, int tipsWidth, float tipsHeight, SceneObject node)
    {
        if (BoxOf(tips, node) is not { } box)
            return null;

        var place = tips.LocalPosition;
        return place.X < box.Max.X && place.X + tipsWidth > box.X && place.Y > box.Y && place.Y - tipsHeight < box.Max.Y ? box : null;
    }

    // Where a node is drawn in the tip's parent.
    private static Rect? BoxOf(SceneObject tips, SceneObject node)
    {
        if (node.Get<Element>() is not { } look)
            return null;

        var corners = look.WorldCorners.Select(corner => tips.Parent!.ToLocalPoint(corner)).ToList();
        return Rect.FromCorners(
            new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }

    public void doLimitInScreen(SceneObject tips, SceneObject target, int distance, int distancex, int height)
    {
        var half = HalfScreen;
        var place = tips.Parent!.ToLocalPoint(target.Position);
        if (height != 0)
            place.Y = Math.Max(place.Y, height - half.Height);
        if (Math.Abs(place.X) + SKILL_TIPS_WIDGH > half.Width)
            place.X = Math.Sign(place.X) * (half.Width - SideMargin);
        tips.LocalPosition = place + new Vector3(distancex, distance, 0);
    }
}
