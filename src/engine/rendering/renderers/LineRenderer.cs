namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a line through given points.</summary>
public class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points = [];

    /// <summary>The points are places in the world; otherwise they move with the node.</summary>
    public bool InWorldSpace = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Closed;

    private protected override int PointCount => Points.Count + (Closed && Points.Count > 2 ? 1 : 0);

    private protected override Vector3 WorldPoint(int index) =>
        InWorldSpace ? Points[index % Points.Count] : Node.ToWorldPoint(Points[index % Points.Count]);
}
