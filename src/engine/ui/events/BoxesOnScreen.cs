namespace Purrlieu.Engine.UI;

/// <summary>
/// Answers whether points of the screen lie over any live box under one node. The boxes and their extents on screen are
/// gathered once a frame, so that asking for many points, such as every name plate's, does not cross every box of the UI.
/// </summary>
public sealed class BoxesOnScreen
{
    // A pixel of slack round each extent, so that rounding at an edge never turns a hit away.
    private const float Slack = 1;

    private readonly List<HitBox> boxes = [];
    private readonly List<Rect> extents = [];
    private SceneObject? gatheredUnder;
    private int gatheredIn = -1;

    /// <summary>Whether a box on the node or under it shows at those screen pixels, as <see cref="Pointer.RaycastAll(Vector2)"/> would find it.</summary>
    public bool AnyAt(SceneObject node, Vector2 pixels)
    {
        if (gatheredIn != Clock.Frame || !ReferenceEquals(gatheredUnder, node))
            Gather(node);

        Ray? ray = null;
        for (var i = 0; i < boxes.Count; i++)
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

    private void Gather(SceneObject node)
    {
        (gatheredIn, gatheredUnder) = (Clock.Frame, node);
        boxes.Clear();
        extents.Clear();
        HitBox.GatherWithin(node, boxes);
        foreach (var box in boxes)
            extents.Add(box.ScreenExtent());
    }
}
