namespace Purrlieu.Content.Kits;

public sealed partial class Shape
{
    private const float Probe = 0.001f;

    /// <summary>Moves every vertex by any smooth rule; normals and morphs follow.</summary>
    public Shape Deform(Func<Vector3, Vector3> move) => MapPoints(point => Carry(
        point, move(point.Position), along => (move(point.Position + along * Probe) - move(point.Position - along * Probe)) / Probe));

    /// <summary>Scales the width and depth, from one factor at the bottom to another at the top.</summary>
    public Shape Taper(float bottom, float top)
    {
        var (low, high) = (Min.Y, Max.Y);
        return Deform(p => (p * float.Lerp(bottom, top, (p.Y - low) / (high - low))) with { Y = p.Y });
    }

    /// <summary>Winds about the y axis.</summary>
    public Shape Twist(float degreesPerMetre) =>
        Deform(p => Vector3.Transform(p, Matrix4x4.CreateRotationY(float.DegreesToRadians(degreesPerMetre * p.Y))));

    /// <summary>Curls the y axis forward, towards +z; backward for a negative rate.</summary>
    public Shape Bend(float degreesPerMetre) => degreesPerMetre == 0 ? this : Deform(p =>
    {
        var radius = 1 / float.DegreesToRadians(degreesPerMetre);
        var (sin, cos) = MathF.SinCos(p.Y / radius);
        return new Vector3(p.X, (radius - p.Z) * sin, radius - (radius - p.Z) * cos);
    });

    /// <summary>Drags a spot like clay: fully at its centre, not at all beyond the radius.</summary>
    public Shape Pull(Vector3 centre, float radius, Vector3 offset) => Deform(p => p + offset * Falloff(p, centre, radius));

    /// <summary>Pushes the surface outward, as for clothes over a body.</summary>
    public Shape Inflate(float distance) => MapPoints(point => point with { Position = point.Position + point.Normal * distance });

    /// <summary>Soft irregular bumps, about a size apart, for rocks, bushes and clouds.</summary>
    public Shape Lumpy(float height, float size, int seed = 0) => Deform(p => p + height * new Vector3(
        Noise.At(p / size, seed * 3), Noise.At(p / size, seed * 3 + 1), Noise.At(p / size, seed * 3 + 2)));

    /// <summary>Lays a flat shape, drawn as seen from +z, on the front of another: eyes on a head. Its own z becomes height.</summary>
    public Shape Onto(Shape target, float lift = 0.002f) => MapPoints(point =>
    {
        var (position, normal) = target.Hit(point.Position with { Z = target.Max.Z + 1 }, -Vector3.UnitZ)
            ?? throw new InvalidOperationException($"the point {point.Position} lies beside the shape that it is laid onto");
        var tilt = Quaternion.Between(Vector3.UnitZ, normal);
        return new SurfacePoint(position + Vector3.UnitZ * point.Position.Z + normal * lift, Vector3.Transform(point.Normal, tilt));
    });

    /// <summary>Where a ray first meets the surface, to stand something there.</summary>
    public SurfacePoint? Hit(Vector3 origin, Vector3 direction)
    {
        const float seam = 1e-4f;
        SurfacePoint? nearest = null;
        var shortest = float.MaxValue;
        foreach (var face in faces)
        {
            var (a, b, c) = (vertices[face.A], vertices[face.B], vertices[face.C]);
            var area = AreaOf(face);
            var facing = Vector3.Dot(area, direction);
            var turn = Vector3.Cross(origin - a.Position, direction);
            var u = -Vector3.Dot(c.Position - a.Position, turn) / facing;
            var v = Vector3.Dot(b.Position - a.Position, turn) / facing;
            var distance = Vector3.Dot(a.Position - origin, area) / facing;
            if (!(u >= -seam && v >= -seam && u + v <= 1 + seam && distance >= 0 && distance < shortest))
                continue;
            shortest = distance;
            nearest = new(origin + direction * distance, Vector3.Normalize(a.Normal * (1 - u - v) + b.Normal * u + c.Normal * v));
        }

        return nearest;
    }

    /// <summary>
    /// Works the normals out afresh: round across edges up to an angle, crisp beyond. 0 gives facets. Do it before
    /// morphs.
    /// </summary>
    public Shape Smooth(float creaseDegrees = 180)
    {
        var limit = MathF.Cos(float.DegreesToRadians(creaseDegrees)) - 1e-4f;
        var touching = faces
            .SelectMany(face => face.Corners, (face, corner) =>
                (Place: Weld(vertices[corner]), Normal: NormalOf(face), Angle: AngleAt(face, corner)))
            .ToLookup(corner => corner.Place);
        return Rebuild(faces, (vertex, face) =>
        {
            var own = NormalOf(face);
            var sum = touching[Weld(vertex)]
                .Where(other => Vector3.Dot(other.Normal, own) >= limit)
                .Aggregate(Vector3.Zero, (total, other) => total + other.Normal * other.Angle);
            return vertex with { Normal = Polyline.Direction(sum, own) };
        });

        Vector3 NormalOf(Face face) => Polyline.Direction(AreaOf(face), Vector3.UnitY);
    }

    private static float Falloff(Vector3 position, Vector3 centre, float radius) =>
        Ease.InOut.Apply(Math.Max(1 - Vector3.Distance(position, centre) / radius, 0));

    private float AngleAt(Face face, int corner)
    {
        var edges = face.Corners.Where(other => other != corner)
            .Select(other => Polyline.Direction(vertices[other].Position - vertices[corner].Position, Vector3.UnitY)).ToArray();
        return MathF.Acos(Math.Clamp(Vector3.Dot(edges[0], edges[^1]), -1, 1));
    }
}
