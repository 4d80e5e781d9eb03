namespace Purrlieu.Engine.UI;

/// <summary>
/// Answers whether points or rectangles of the screen lie over any live box under one node. The boxes and their extents on
/// screen are gathered once a frame, so that asking for many, such as every name plate's, does not cross every box of the UI.
/// </summary>
/// <param name="counts">Which of the live boxes under the node are asked about; every one when none is given.</param>
public sealed class BoxesOnScreen(Predicate<HitBox>? counts = null)
{
    // A pixel of slack round each extent, so that rounding at an edge never turns a hit away.
    private const float Slack = 1;

    // The screen is cut into cells that know the boxes over them, so that a point is held against a few boxes only.
    private const int Columns = 8, Rows = 4;

    private readonly List<HitBox> boxes = [];
    private readonly List<Rect> extents = [];
    private readonly List<int>[] cells = [.. Enumerable.Range(0, Columns * Rows).Select(_ => new List<int>())];
    private SceneObject? gatheredUnder;
    private int gatheredIn = -1;

    /// <summary>Whether a box on the node or under it shows at those screen pixels, as <see cref="Pointer.RaycastAll(Vector2)"/> would find it.</summary>
    public bool AnyAt(SceneObject node, Vector2 pixels)
    {
        if (gatheredIn != Clock.Frame || !ReferenceEquals(gatheredUnder, node))
            Gather(node);

        Ray? ray = null;
        foreach (var i in cells[(RowOf(pixels.Y) * Columns) + ColumnOf(pixels.X)])
        {
            var extent = extents[i];
            if (pixels.X < extent.X - Slack || pixels.Y < extent.Y - Slack || pixels.X > extent.Max.X + Slack || pixels.Y > extent.Max.Y + Slack)
                continue;

            var box = boxes[i];
            ray ??= PointerCamera.RayAt(pixels);
            if (box.IsLive && box.Hit(ray.Value) != null)
                return true;
        }

        return false;
    }

    /// <summary>Whether a box on the node or under it is drawn over some of those screen pixels.</summary>
    public bool AnyOver(SceneObject node, Rect pixels) => FirstOver(node, pixels, out _);

    /// <summary>Whether a box on the node or under it is drawn over some of those screen pixels, and the pixels it spans.</summary>
    public bool FirstOver(SceneObject node, Rect pixels, out Rect extent)
    {
        extent = default;
        if (gatheredIn != Clock.Frame || !ReferenceEquals(gatheredUnder, node))
            Gather(node);

        for (var row = RowOf(pixels.Y); row <= RowOf(pixels.Max.Y); row++)
        {
            for (var column = ColumnOf(pixels.X); column <= ColumnOf(pixels.Max.X); column++)
            {
                foreach (var i in cells[(row * Columns) + column])
                {
                    if (extents[i].Overlaps(pixels) && boxes[i] is { IsLive: true } box && box.Shows())
                    {
                        extent = extents[i];
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>Gathers the boxes again at the next question, for boxes that have moved since they were gathered in this frame.</summary>
    public void Forget() => gatheredIn = -1;

    private void Gather(SceneObject node)
    {
        (gatheredIn, gatheredUnder) = (Clock.Frame, node);
        boxes.Clear();
        extents.Clear();
        foreach (var cell in cells)
            cell.Clear();
        HitBox.GatherWithin(node, boxes, counts);
        for (var i = 0; i < boxes.Count; i++)
        {
            var extent = boxes[i].ScreenExtent();
            extents.Add(extent);
            for (var row = RowOf(extent.Y - Slack); row <= RowOf(extent.Max.Y + Slack); row++)
            {
                for (var column = ColumnOf(extent.X - Slack); column <= ColumnOf(extent.Max.X + Slack); column++)
                    cells[(row * Columns) + column].Add(i);
            }
        }
    }

    // Points and boxes beyond the screen fall into its edge cells.
    private static int ColumnOf(float x) => Math.Clamp((int)MathF.Floor(x * Columns / Screen.Width), 0, Columns - 1);

    private static int RowOf(float y) => Math.Clamp((int)MathF.Floor(y * Rows / Screen.Height), 0, Rows - 1);
}
