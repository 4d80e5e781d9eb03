namespace Purrlieu.Engine.UI;

/// <summary>The UI's box collider, the only thing that takes input. It follows its widget until given a size or centre.</summary>
public sealed class HitBox : Component
{
    private static readonly List<HitBox> Live = [];

    [Stored, MainMember] private Vector2 size;
    [Stored] private Vector2 center;
    [Stored] private bool detached;

    public Vector2 Size
    {
        get => Rect.Size;
        set => (center, size, detached) = (Center, value, true);
    }

    public Vector2 Center
    {
        get => Rect.Center;
        set => (center, size, detached) = (value, Size, true);
    }

    /// <summary>The box in the node's own space.</summary>
    public Rect Rect => !detached && size == Vector2.Zero && ((Element?)Node?.Get<Widget>() ?? Node?.Get<Panel>()) is { } followed
        ? followed.Rect
        : Rect.FromCenter(center, size);

    /// <summary>The box's centre in screen pixels.</summary>
    public Vector2 ScreenCenter => PointerCamera.ToScreen(Node.ToWorldPoint(new Vector3(Center, 0)));

    /// <summary>Gives a node a box, if it has none, and keeps that at its widget's size from now on.</summary>
    public static HitBox Fit(SceneObject node)
    {
        var box = node.GetOrAdd<HitBox>();
        (box.size, box.center, box.detached) = (Vector2.Zero, Vector2.Zero, false);
        return box;
    }

    /// <summary>Adds the hits of every box that the ray crosses where it shows, the frontmost first.</summary>
    internal static void Cast(Ray ray, List<PointerHit> hits)
    {
        foreach (var box in Live)
        {
            if (box.Hit(ray) is { } hit)
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => PointerHit.Compare(b, a));
    }

    /// <summary>Adds the live boxes on the node or under it, those that <paramref name="counts"/> takes if it is given.</summary>
    internal static void GatherWithin(SceneObject node, List<HitBox> boxes, Predicate<HitBox>? counts = null)
    {
        foreach (var box in Live)
        {
            if (box.Node.IsWithin(node) && (counts == null || counts(box)))
                boxes.Add(box);
        }
    }

    /// <summary>Where the ray meets the box where it shows, if it does.</summary>
    internal PointerHit? Hit(Ray ray)
    {
        var plane = new NodePlane(Node);
        if (!plane.Intersect(ray, out var point) || !Rect.Contains(plane.ToLocal(point)))
            return null;

        var element = Element.Nearest(Node);
        var panel = element as Panel ?? element?.PanelAbove;
        return Shows(element, panel) && (panel is null || panel.Shows(point))
            ? new PointerHit(this, point, panel, (element as Widget)?.Depth ?? int.MinValue)
            : null;
    }

    /// <summary>Whether the box is drawn at all: not faded out, and in a panel that the pointer's camera sees.</summary>
    internal bool Shows()
    {
        var element = Element.Nearest(Node);
        return Shows(element, element as Panel ?? element?.PanelAbove);
    }

    private static bool Shows(Element? element, Panel? panel) => element is not { FinalAlpha: <= 0 } && PointerCamera.Sees(panel);

    /// <summary>The screen pixels that the box's corners span.</summary>
    public Rect ScreenExtent()
    {
        var rect = Rect;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)])
        {
            var pixels = PointerCamera.ToScreen(Node.ToWorldPoint(new Vector3(corner, 0)));
            (min, max) = (Vector2.Min(min, pixels), Vector2.Max(max, pixels));
        }

        return float.IsFinite(min.X + min.Y + max.X + max.Y) ? Rect.FromCorners(min, max) : new Rect(float.MinValue / 2, float.MinValue / 2, float.MaxValue, float.MaxValue);
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        UILoop.Join();
    }

    protected override void OnDisabled() => Live.Remove(this);
}

/// <summary>A box under a point of the screen, and the world point where it was met.</summary>
public readonly record struct PointerHit(HitBox Box, Vector3 Point, Panel? Panel, int Depth)
{
    public SceneObject Node => Box.Node;

    /// <summary>Whether the widget's own hit test, if there is one, takes the point.</summary>
    public bool IsAccepted => Node.Get<Widget>()?.HitTest?.Invoke(Point) ?? true;

    /// <summary>Negative when <paramref name="a"/> lies behind.</summary>
    internal static int Compare(PointerHit a, PointerHit b) =>
        ReferenceEquals(a.Panel, b.Panel) ? a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : UINodes.CompareTreeOrder(a.Node, b.Node)
        : a.Panel is null ? -1
        : b.Panel is null ? 1
        : Panel.Compare(a.Panel, b.Panel);
}
