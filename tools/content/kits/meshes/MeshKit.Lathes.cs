namespace Purrlieu.Content.Kits;

public static partial class MeshKit
{
    /// <summary>
    /// Spins a profile of (radius, height), listed from the bottom up, about the y axis. A radius of 0 closes an end.
    /// </summary>
    /// <param name="profile">The points.</param>
    /// <param name="sides">The steps around.</param>
    /// <param name="crease">Corners of the profile sharper than this stay crisp.</param>
    /// <param name="degrees">Less than a full turn leaves a gap at the back.</param>
    public static Shape Lathe(Vector2[] profile, int sides = 12, float crease = DefaultCrease, float degrees = 360)
    {
        // Each stretch between crisp corners is smoothed by itself, so that few sides still look round.
        List<Shape> stretches = [];
        for (int start = 0, end = 1; end < profile.Length; end++)
        {
            if (end < profile.Length - 1 && TurnAt(end) <= crease)
                continue;
            var stretch = profile[start..(end + 1)];
            stretches.Add(Grid(sides, stretch.Length - 1, (side, i) => PointAt(stretch[i], side)).Smooth());
            start = end;
        }

        return Shape.Merge(stretches).MapVertices(vertex => vertex with { Uv = vertex.Uv with { Y = HeightOf(vertex) } });

        float TurnAt(int i)
        {
            var (before, after) = (profile[i] - profile[i - 1], profile[i + 1] - profile[i]);
            return float.RadiansToDegrees(Math.Abs(MathF.Atan2(Vector2.Cross(before, after), Vector2.Dot(before, after))));
        }

        Vector3 PointAt(Vector2 point, int side)
        {
            var heading = Polyline.Heading(90 + degrees * ((float)side / sides - 0.5f)) * point.X;
            return V(heading.X, point.Y, heading.Y);
        }

        float HeightOf(Vertex vertex) => Maths.InverseLerp(profile[0].Y, profile[^1].Y, vertex.Position.Y);
    }

    /// <summary>Centred. It has 2 × sides × (rings - 1) triangles; without a number of rings they are about as tall as wide.</summary>
    public static Shape Sphere(float radius, int sides = 12, int rings = 0) =>
        Lathe(Polyline.Arc(default, radius, -90, 90, rings > 0 ? rings : Math.Max(sides * 2 / 3, 2)), sides, 180)
            .MapVertices(vertex => vertex with { Normal = Vector3.Normalize(vertex.Position) });

    public static Shape Ellipsoid(float radiusX, float radiusY, float radiusZ, int sides = 12, int rings = 0) =>
        Sphere(1, sides, rings).Scale(radiusX, radiusY, radiusZ);

    /// <summary>The top of a centred sphere, open below, reaching some degrees down from the pole: a cap, hair, a parasol.</summary>
    public static Shape Dome(float radius, float degrees = 90, int sides = 12, int rings = 4) =>
        Lathe(Polyline.Arc(default, radius, 90 - degrees, 90, rings), sides, 180);

    /// <summary>Stands on the origin; the bevel rounds both rims.</summary>
    public static Shape Cylinder(float radius, float height, float bevel = 0, int sides = 12) => Lathe(
        bevel > 0
            ? [V(0, 0), .. Polyline.Arc(V(radius - bevel, bevel), bevel, -90, 0, 2),
                .. Polyline.Arc(V(radius - bevel, height - bevel), bevel, 0, 90, 2), V(0, height)]
            : [V(0, 0), V(radius, 0), V(radius, height), V(0, height)],
        sides);

    /// <summary>Stands on the origin.</summary>
    public static Shape Cone(float radius, float height, float topRadius = 0, int sides = 12) =>
        Lathe([V(0, 0), V(radius, 0), V(topRadius, height), V(0, height)], sides, crease: 0);

    /// <summary>Lies flat around the origin; <paramref name="thickness"/> is the radius of its tube.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 16, int tubeSides = 6, float degrees = 360) =>
        Lathe(Polyline.Arc(V(radius, 0), thickness, -180, 180, tubeSides), sides, 180, degrees);

    /// <summary>Flat, facing up.</summary>
    public static Shape Disc(float radius, int sides = 16) => Lathe([V(radius, 0), V(0, 0)], sides);
}
