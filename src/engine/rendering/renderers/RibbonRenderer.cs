/*
 * Builds a camera-facing strip of triangles from points that a subclass supplies through
 * PointCount and WorldPoint. Submit refills one kept batch for each list whose camera reaches the
 * box, and the batch is destroyed with the renderer.
 */
namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a band through a row of points, turned to face the camera; the base of lines and trails.</summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>In metres, whatever the node's scale.</summary>
    public float StartWidth = 0.1f;

    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    private VertexBatch? batch;

    private protected RibbonRenderer() => CastsShadows = false;

    internal override Box WorldBox
    {
        get
        {
            var box = Box.Empty;
            for (var i = 0; i < PointCount; i++)
                box = box.With(WorldPoint(i));

            // Points run along the band's middle, so the box must grow to take in its edges.
            return box.Grown(Math.Max(StartWidth, EndWidth));
        }
    }

    private protected abstract int PointCount { get; }

    private protected abstract Vector3 WorldPoint(int index);

    internal override void Submit(DrawList list)
    {
        var count = PointCount;
        // One point makes no band, and would make the division by count - 1 below zero.
        if (count < 2 || WorldBox is var box && list.ReachOf(box, castsShadows: false) == Reach.None)
            return;

        (batch ??= new VertexBatch()).Clear();
        for (var i = 0; i < count; i++)
        {
            var (point, along) = (WorldPoint(i), i / (count - 1f));
            // Unit directions from both neighbours weigh equally, however long their segments; at
            // an end, clamping makes one difference zero.
            var heading = (WorldPoint(Math.Min(i + 1, count - 1)) - point).Normalized
                + (point - WorldPoint(Math.Max(i - 1, 0))).Normalized;
            var side = Vector3.Cross(list.View.DirectionTo(point), heading).Normalized * (float.Lerp(StartWidth, EndWidth, along) / 2);
            var color = Color.Lerp(StartColor, EndColor, along);
            var first = batch.AddVertex(new BatchVertex(point - side, new Vector2(along, 0), color));
            batch.AddVertex(new BatchVertex(point + side, new Vector2(along, 1), color));
            if (i > 0)
            {
                // With first at 2, the triangles are 0, 1, 3 and 3, 2, 0, joining the previous
                // pair to this one.
                batch.AddTriangle(first - 2, first - 1, first + 1);
                batch.AddTriangle(first + 1, first, first - 2);
            }
        }

        // The vertices are already in world space, so the node's matrix would move them twice.
        list.AddSlots(this, batch, box, Reach.Camera, new Placement(Matrix4x4.Identity));
    }

    protected override void OnDestroyed()
    {
        batch?.DestroyNow();
        base.OnDestroyed();
    }
}
