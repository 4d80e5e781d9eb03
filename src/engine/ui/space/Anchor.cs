namespace Purrlieu.Engine.UI;

/// <summary>
/// Keeps a node at given distances inside the edges of the nearest widget or panel above; opposite edges stretch it.
/// Plain nodes in between count as lying at that rectangle's origin, so they stay free to slide their children about.
/// </summary>
public class Anchor : Component
{
    /// <summary>The distance of an edge that is not anchored.</summary>
    public const float Free = float.NaN;

    private static readonly List<Anchor> Live = [];

    public float Left = Free, Right = Free, Top = Free, Bottom = Free;

    /// <summary>The distance of every edge that has none of its own: 0 fills the parent.</summary>
    public float All = Free;

    /// <summary>Takes the screen's rectangle, whatever lies above.</summary>
    public bool ToScreen;

    /// <summary>Places the node now; otherwise that happens once a frame, before drawing.</summary>
    public void Apply()
    {
        var outer = !ToScreen && Element.Nearest(Node.Parent) is { } parent ? parent.Rect : Panel.ScreenRect;
        var min = outer.Min + new Vector2(Or(Left, All), Or(Bottom, All));
        var max = outer.Max - new Vector2(Or(Right, All), Or(Top, All));
        var own = Stretch(max - min);
        var position = Node.LocalPosition;
        var scale = Vector3.Abs(Node.LocalScale);
        var placed = new Vector3(
            Place(position.X, min.X, max.X, own.Min.X, own.Max.X, scale.X),
            Place(position.Y, min.Y, max.Y, own.Min.Y, own.Max.Y, scale.Y),
            position.Z);
        if (placed != position)
            Node.LocalPosition = placed;
    }

    internal static void ApplyAll()
    {
        for (var i = 0; i < Live.Count; i++)
            Live[i].Apply();
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        UILoop.Join();
        Apply();
    }

    protected override void OnDisabled() => Live.Remove(this);

    private static float Place(float now, float min, float max, float ownMin, float ownMax, float scale) =>
        (float.IsNaN(min), float.IsNaN(max)) switch
        {
            (false, false) => (min + max - ownMin - ownMax) / 2,
            (false, true) => min - ownMin * scale,
            (true, false) => max - ownMax * scale,
            _ => now,
        };

    private static float Or(float distance, float ifFree) => float.IsNaN(distance) ? ifFree : distance;

    /// <summary>Sizes what the node carries along the axes that have a span, and returns its rectangle.</summary>
    private Rect Stretch(Vector2 span)
    {
        var panel = Node.Get<Panel>() is { Clips: true } clipping ? clipping : null;
        if (panel != null)
            panel.ClipSize = new Vector2(Or(span.X, panel.ClipSize.X), Or(span.Y, panel.ClipSize.Y));
        if (Node.Get<Widget>() is not { } widget)
            return panel?.Rect ?? default;

        if (!float.IsNaN(span.X))
            widget.Width = (int)MathF.Round(span.X);
        if (!float.IsNaN(span.Y))
            widget.Height = (int)MathF.Round(span.Y);
        return widget.Rect;
    }
}
