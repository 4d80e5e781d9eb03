namespace Purrlieu.Engine.Physics;

/// <summary>Marks the trigger box on its object as water to swim in, or as a pool to wade in.</summary>
public sealed class WaterVolume : Component
{
    /// <summary>Where volumes overlap, the highest holds.</summary>
    public int Priority;

    public bool IsWater = true;
    public bool IsPool;

    public BoxCollider Box => Node.GetOrAdd<BoxCollider>();

    public float SurfaceHeight => Box.Bounds.Max.Y;

    public bool Contains(Vector3 point) => Box.ClosestPoint(point) == point;

    protected override void OnCreated() => Box.IsTrigger = true;
}
