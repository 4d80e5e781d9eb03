using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Purrlieu.Engine.Physics;

internal enum ConvexKind
{
    Capsule,
    Triangle,
    Box,
}

/// <summary>The piece that all collision is worked out on: a capsule (or sphere, or point), a triangle or a box.</summary>
internal readonly record struct Convex(ConvexKind Kind, Vector3 A, Vector3 B, Vector3 C, Vector3 D, float Radius) : ISupportMappable
{
    private const float ContactGap = 1e-3f;
    private const int MostSweepSteps = 24;

    public Vector3 Center => Kind switch
    {
        ConvexKind.Capsule => (A + B) * 0.5f,
        ConvexKind.Triangle => (A + B + C) / 3f,
        _ => A,
    };

    public Bounds Bounds => Kind switch
    {
        ConvexKind.Capsule => Bounds.Around([A, B]).Grown(Radius),
        ConvexKind.Triangle => Bounds.Around([A, B, C]),
        _ => new(A, 2f * (Vector3.Abs(B) + Vector3.Abs(C) + Vector3.Abs(D))),
    };

    public static Convex Capsule(Vector3 from, Vector3 to, float radius) => new(ConvexKind.Capsule, from, to, default, default, radius);

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c) => new(ConvexKind.Triangle, a, b, c, default, 0f);

    /// <summary>A box by its centre and the three vectors from there to its faces.</summary>
    public static Convex Box(Vector3 center, Vector3 x, Vector3 y, Vector3 z) => new(ConvexKind.Box, center, x, y, z, 0f);

    public Convex Moved(Vector3 offset) =>
        Kind == ConvexKind.Box ? this with { A = A + offset } : this with { A = A + offset, B = B + offset, C = C + offset };

    public Convex Turned(Quaternion turn) => this with { A = turn * A, B = turn * B, C = turn * C, D = turn * D };

    public void GetCenter(out JVector point) => point = Center;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 way = direction;
        result = Kind switch
        {
            ConvexKind.Capsule when Radius > 0f && way != Vector3.Zero => Farther(A, B, way) + Vector3.Normalize(way) * Radius,
            ConvexKind.Capsule => Farther(A, B, way),
            ConvexKind.Triangle => Farther(Farther(A, B, way), C, way),
            _ => A + Farther(B, -B, way) + Farther(C, -C, way) + Farther(D, -D, way),
        };
    }

    public bool Touches(in Convex other) =>
        NarrowPhase.Overlap(Moved(-Center), other.Moved(-Center), JQuaternion.Identity, JVector.Zero);

    /// <summary>The distance to another piece, negative when they overlap, with the direction out of it and its nearest point.</summary>
    public float GapTo(in Convex other, out Vector3 away, out Vector3 point)
    {
        // Measured between the cores, near the origin: exact for shallow overlaps, and as precise far out in a map as in its middle.
        var origin = Center;
        var mine = Moved(-origin) with { Radius = 0f };
        var theirs = other.Moved(-origin) with { Radius = 0f };
        Vector3 b;
        if (NarrowPhase.Distance(mine, theirs, JQuaternion.Identity, JVector.Zero, out var a, out _, out var toward, out var gap)
            && gap > Maths.Tiny)
        {
            away = -(Vector3)toward;
            b = (Vector3)a - away * gap;
        }
        else
        {
            NarrowPhase.Collision(mine with { Radius = 0.01f }, theirs, JQuaternion.Identity, JVector.Zero,
                out _, out var deepest, out var inward, out var depth);
            b = deepest;
            gap = -MathF.Max(depth, 0f);
            away = ((Vector3)inward).IsTiny ? Vector3.UnitY : -((Vector3)inward).Normalized;
        }

        point = origin + b + away * other.Radius;
        return gap - Radius - other.Radius;
    }

    /// <summary>Moves this piece along a direction until it touches another; one that it overlaps from the start is missed.</summary>
    public bool Sweep(in Convex other, Vector3 direction, float reach, out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f;
        var gap = GapTo(other, out normal, out point);
        if (gap < 0f)
            return false;

        for (var step = 0; step < MostSweepSteps; step++)
        {
            var closing = -Vector3.Dot(direction, normal);
            if (closing < Maths.Tiny || (distance += gap / closing) > reach)
                return false;

            if (gap < ContactGap || (gap = Moved(direction * distance).GapTo(other, out normal, out point)) <= 0f)
                break;
        }

        return true;
    }

    /// <summary>A ray hits a triangle from either side, and misses a solid that it starts in.</summary>
    public bool IsHitBy(Ray ray, float reach, out float distance, out Vector3 normal) => Kind switch
    {
        ConvexKind.Triangle => HitsTriangle(ray, out distance, out normal) && distance <= reach,
        ConvexKind.Box => HitsBox(ray, out distance, out normal) && distance <= reach,
        _ => Capsule(ray.Origin, ray.Origin, 0f).Sweep(this, ray.Direction, reach, out distance, out normal, out _),
    };

    private static Vector3 Farther(Vector3 a, Vector3 b, Vector3 way) => Vector3.Dot(a - b, way) >= 0f ? a : b;

    private bool HitsTriangle(Ray ray, out float distance, out Vector3 normal)
    {
        // Lets a ray down a shared edge hit at least one of the two triangles.
        const float Seam = 1e-4f;
        Vector3 first = B - A, second = C - A, offset = ray.Origin - A;
        var face = Vector3.Cross(first, second);
        var facing = -Vector3.Dot(ray.Direction, face);
        var across = Vector3.Cross(offset, ray.Direction);
        float u = Vector3.Dot(second, across) / facing, v = -Vector3.Dot(first, across) / facing;
        distance = Vector3.Dot(offset, face) / facing;
        normal = Vector3.Normalize(facing > 0f ? face : -face);
        return facing != 0f && distance >= 0f && u >= -Seam && v >= -Seam && u + v <= 1f + Seam;
    }

    private bool HitsBox(Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, default);
        var exit = float.PositiveInfinity;
        foreach (var half in (ReadOnlySpan<Vector3>)[B, C, D])
        {
            var axis = half.Normalized;
            float size = half.Length(), from = Vector3.Dot(ray.Origin - A, axis), step = Vector3.Dot(ray.Direction, axis);
            if (MathF.Abs(step) < 1e-8f)
            {
                exit = MathF.Abs(from) > size ? float.NegativeInfinity : exit;
                continue;
            }

            var side = MathF.CopySign(size, step);
            exit = MathF.Min(exit, (side - from) / step);
            if ((-side - from) / step > distance)
                (distance, normal) = ((-side - from) / step, step > 0f ? -axis : axis);
        }

        return distance >= 0f && distance <= exit;
    }
}
