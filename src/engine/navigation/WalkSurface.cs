namespace Purrlieu.Engine.Navigation;

/// <summary>Offers a baked map to the agents for as long as it is live.</summary>
public sealed class WalkSurface : Component
{
    private static readonly List<WalkSurface> live = [];

    [MainMember]
    public WalkMap? Map;

    /// <summary>Finds the nearest walkable point within reach.</summary>
    public static bool Sample(Vector3 point, float reach, out Vector3 nearest)
    {
        var spot = Locate(point, reach);
        nearest = spot?.Point ?? point;
        return spot is not null;
    }

    internal static Spot? Locate(Vector3 point, float reach)
    {
        Spot? nearest = null;
        foreach (var surface in live)
        {
            if (surface.Map?.Nearest(point, reach) is { } spot)
                (nearest, reach) = (spot, Vector3.Distance(spot.Point, point));
        }

        return nearest;
    }

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled() => live.Remove(this);
}
