using Purrlieu.Content.Kits;

namespace Purrlieu.Content.Scenery;

/// <summary>A piece of scenery that stands on the origin and faces +z. All its copies in a map share one mesh.</summary>
/// <param name="Name">What its nodes are called.</param>
/// <param name="Look">What is drawn.</param>
/// <param name="Solids">What blocks the way.</param>
public sealed record Prop(string Name, Shape Look, params Solid[] Solids)
{
    /// <summary>Where it gives light at night.</summary>
    public Vector3[] Lights { get; init; } = [];

    private readonly bool? stopsCamera;

    /// <summary>Whether it is big: scattered plants keep farther off, and the camera stays in front of it.</summary>
    public bool IsBulky { get; init; }

    /// <summary>
    /// Whether the camera stays in front of it, as it does of a bulky one. It passes through other small things, or it would
    /// never keep still.
    /// </summary>
    public bool StopsCamera { get => stopsCamera ?? IsBulky; init => stopsCamera = value; }

    /// <summary>What only the camera meets, as a crown of leaves overhead that it should come in under rather than into.</summary>
    public Solid[] CameraSolids { get; init; } = [];

    /// <summary>
    /// What only the camera meets and passes on its way out, as it does small things, but never stands inside: a canopy
    /// over those below it, which it should neither shut out nor come down into their heads for.
    /// </summary>
    public Solid[] CameraSlights { get; init; } = [];

    /// <summary>
    /// Where given, the look is drawn in these pieces rather than whole, each a node of its own, so that only the piece that
    /// stands between the camera and the player fades, as one pillar of an arch. From afar each keeps its whole look where the
    /// prop gives <see cref="Distant"/>.
    /// </summary>
    public Shape[] Pieces { get; init; } = [];

    /// <summary>Its look from afar, with no finishes that the full one lacks. Without one, it just loses its small pieces.</summary>
    public Shape? Distant { get; init; }

    public bool CastsShadows { get; init; } = true;

    /// <summary>The faces that its writing takes up, as a shop's name, which the names over heads give way to.</summary>
    public Sign[] Signs { get; init; } = [];

    /// <summary>The rectangle that it covers, seen from above.</summary>
    public (Vector2 Min, Vector2 Max) Footprint { get; } = (Look.Min.XZ, Look.Max.XZ);
}

/// <summary>An upright face that is written on, by its middle and its width and height, facing +z once turned about the upright.</summary>
public readonly record struct Sign(Vector3 Centre, Vector2 Size, float Turn = 0)
{
    /// <summary>The face that some writing takes up, which stands in the plane of x and y.</summary>
    public static Sign Of(Shape writing) => new((writing.Min + writing.Max) / 2, (writing.Max - writing.Min).XY);

    public Sign Move(float x = 0, float y = 0, float z = 0) => this with { Centre = Centre + new Vector3(x, y, z) };

    /// <summary>The face turned about the upright through the origin, as the shape that it is written on turns.</summary>
    public Sign Turned(float y) => new(Quaternion.FromEuler(new Vector3(0, y, 0)) * Centre, Size, Turn + y);
}

/// <summary>A box that blocks the way, turned about the upright.</summary>
public readonly record struct Solid(Vector3 Centre, Vector3 Size, float Turn = 0)
{
    /// <summary>A box that stands on the ground.</summary>
    public static Solid Block(float width, float height, float depth, float x = 0, float z = 0) =>
        new(new(x, height / 2, z), new(width, height, depth));

    public static Solid Post(float width, float height, float x = 0, float z = 0) => Block(width, height, width, x, z);

    /// <summary>
    /// Upright boxes stacked between some heights, each round the stretch of a tube drawn through some points that lies between
    /// its two heights and some room more, so that what is solid of a leaning trunk leans as it does.
    /// </summary>
    public static Solid[] Along((Vector3 At, float Radius)[] tube, float room, params float[] heights)
    {
        var curve = Polyline.Spline([.. tube.Select(point => new Vector4(point.At, point.Radius))], 8, closed: false);
        return [.. heights.Zip(heights.Skip(1)).Select(band => Round(band.First, band.Second))];

        Solid Round(float bottom, float top)
        {
            Vector4[] stretch = [At(bottom), .. curve.Where(point => point.Y > bottom && point.Y < top), At(top)];
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var point in stretch)
            {
                var reach = point.W + room;
                (min, max) = (Vector2.Min(min, new(point.X - reach, point.Z - reach)), Vector2.Max(max, new(point.X + reach, point.Z + reach)));
            }

            var (middle, size) = ((min + max) / 2, max - min);
            return new(new(middle.X, (bottom + top) / 2, middle.Y), new(size.X, top - bottom, size.Y));
        }

        // Where the tube passes a height; below or above its ends, where they are.
        Vector4 At(float height)
        {
            for (var i = 0; i + 1 < curve.Length; i++)
            {
                if (curve[i + 1].Y >= height)
                    return Vector4.Lerp(curve[i], curve[i + 1], Math.Clamp((height - curve[i].Y) / (curve[i + 1].Y - curve[i].Y), 0, 1));
            }

            return curve[^1];
        }
    }

    /// <summary>
    /// A twelve-sided column of crossed boxes round a look as it is seen from above, each as long as the look reaches either way
    /// along it, so that what is uneven and round, as a lumpy rock or a cushion of flowers, stops one who walks into it where it
    /// is drawn rather than within it.
    /// </summary>
    public static Solid[] Round(Shape look, float height)
    {
        var middle = look.Centre;
        return [.. Enumerable.Range(0, 6).Select(i =>
        {
            var turn = i * 30f;
            var along = Vector3.Transform(Vector3.UnitX, Quaternion.FromEuler(new(0, turn, 0)));
            var reach = look.Vertices.Max(vertex => MathF.Abs(Vector3.Dot((vertex.Position - middle) with { Y = 0 }, along)));
            return Block(reach * 2, height, reach * 0.536f, middle.X, middle.Z) with { Turn = turn };
        })];
    }

    /// <summary>A box from the ground to a height over the whole of what a look covers seen from above, as a row of flowers.</summary>
    public static Solid Over(Shape look, float height)
    {
        var (min, max) = (look.Min, look.Max);
        return Block(max.X - min.X, height, max.Z - min.Z, (min.X + max.X) / 2, (min.Z + max.Z) / 2);
    }

    /// <summary>A twelve-sided column of crossed boxes, which unlike a mesh is not hollow.</summary>
    public static Solid[] Drum(float radius, float height, float x = 0, float z = 0) =>
        [.. Enumerable.Range(0, 6).Select(i => Block(radius * 2, height, radius * 0.536f, x, z) with { Turn = i * 30 })];
}
