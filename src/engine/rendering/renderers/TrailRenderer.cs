namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a fading band behind a moving node. It starts at the node.</summary>
public class TrailRenderer : RibbonRenderer
{
    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds = 0.5f;

    /// <summary>How far the node moves before a new point is laid.</summary>
    public float Spacing = 0.1f;

    public bool Emitting = true;

    private readonly List<(Vector3 Position, float Time)> laid = [];

    private protected override int PointCount => laid.Count + (Emitting ? 1 : 0);

    public void Clear() => laid.Clear();

    private protected override Vector3 WorldPoint(int index) =>
        Emitting && index == 0 ? Node.Position : laid[PointCount - 1 - index].Position;

    protected override void OnLateUpdate()
    {
        while (laid.Count > 0 && Clock.Time - laid[0].Time > Seconds)
            laid.RemoveAt(0);

        if (Emitting && (laid.Count == 0 || Vector3.Distance(laid[^1].Position, Node.Position) >= Spacing))
            laid.Add((Node.Position, Clock.Time));
    }

    protected override void OnDisabled()
    {
        Clear();
        base.OnDisabled();
    }
}
