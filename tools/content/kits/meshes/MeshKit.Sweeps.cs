namespace Purrlieu.Content.Kits;

public static partial class MeshKit
{
    /// <summary>A rod with round ends between two points.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius, int sides = 8) =>
        Tube([(from, radius), (to, radius)], sides, 1);

    /// <summary>A smooth round-ended tube through points, each with a radius: limbs, tails, locks of hair, branches.</summary>
    /// <param name="points">A radius of 0 at an end makes a tip.</param>
    /// <param name="sides">The steps around.</param>
    /// <param name="steps">The steps from each point to the next.</param>
    /// <param name="flatten">Scales the thickness one way; for an upright tube, from front to back.</param>
    public static Shape Tube((Vector3 At, float Radius)[] points, int sides = 8, int steps = 3, float flatten = 1)
    {
        var curve = Polyline.Spline([.. points.Select(point => new Vector4(point.At, point.Radius))], steps, closed: false);
        var rings = RingsAlong([.. curve.Select(point => point.AsVector3())], i => Math.Max(curve[i].W, 0));
        SweepRing[] rounded = [.. Enumerable.Reverse(RoundEnd(rings[0], -1)), .. rings, .. RoundEnd(rings[^1], 1)];
        return Skin(rounded, Polyline.Oval(1, flatten, sides)).Smooth();

        static SweepRing[] RoundEnd(SweepRing end, float way) => end.Size <= 0 ? [] :
        [
            .. Polyline.Arc(default, end.Size, 45, 90, 1)
                .Select(point => end with { Centre = end.Centre + end.Along * point.Y * way, Size = point.X }),
        ];
    }

    /// <summary>Carries a closed cross-section along a path, with flat ends. On a level path, the section's y is up.</summary>
    /// <param name="path">Used as it is; see <see cref="Polyline"/> for curves.</param>
    /// <param name="section">An outline that can be seen whole from its origin.</param>
    /// <param name="sizeAt">Scales the section, by the way along in 0..1.</param>
    /// <param name="crease">Edges sharper than this stay crisp.</param>
    public static Shape Sweep(Vector3[] path, Vector2[] section, Func<float, float>? sizeAt = null, float crease = DefaultCrease)
    {
        var rings = RingsAlong(path, i => sizeAt?.Invoke((float)i / (path.Length - 1)) ?? 1, level: true);
        return Skin([rings[0] with { Size = 0 }, .. rings, rings[^1] with { Size = 0 }], Polyline.Anticlockwise(section))
            .Smooth(crease);
    }

    private static Vector3 TangentOf(Vector3[] path, int i) =>
        Polyline.Direction(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)], Vector3.UnitY);

    /// <summary>Each ring turns as little as it can from the one before, so that the surface does not twist.</summary>
    private static SweepRing[] RingsAlong(Vector3[] path, Func<int, float> sizeAt, bool level = false)
    {
        var across = Polyline.AnyAcross(TangentOf(path, 0));
        if (level)
            across = Polyline.Direction(Vector3.Cross(Vector3.UnitY, TangentOf(path, 0)), across);
        var rings = new SweepRing[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            var along = TangentOf(path, i);
            across = Polyline.Direction(across - along * Vector3.Dot(across, along), Polyline.AnyAcross(along));
            rings[i] = new SweepRing(path[i], along, across, sizeAt(i));
        }

        return rings;
    }

    private static Shape Skin(SweepRing[] rings, Vector2[] section) => Grid(section.Length, rings.Length - 1, (side, i) =>
    {
        var (centre, along, across, size) = rings[i];
        var point = section[(section.Length - side) % section.Length] * size;
        return centre + across * point.X + Vector3.Cross(along, across) * point.Y;
    });

    private readonly record struct SweepRing(Vector3 Centre, Vector3 Along, Vector3 Across, float Size);
}
