namespace Purrlieu.Engine.UI;

/// <summary>A polygon on the UI that code can look for under a point. Unlike a <see cref="HitBox"/> it takes no events.</summary>
public sealed class HotSpot : Component
{
    private static readonly List<HotSpot> Live = [];

    /// <summary>In the node's own plane.</summary>
    [MainMember] public Vector2[] Corners = [];

    /// <summary>The spots that the UI camera sees at those screen pixels.</summary>
    public static List<HotSpot> At(Vector2 pixels)
    {
        var point = PointerCamera.ToWorld(pixels);
        return Live.FindAll(spot => PointerCamera.Main?.Sees(spot.Node.Layer) == true && spot.Contains(spot.Node.ToLocalPoint(point).XY));
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    private bool Contains(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < Corners.Length; i++)
        {
            var (from, to) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        }

        return inside;
    }
}
