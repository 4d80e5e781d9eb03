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

    /// <summary>The rectangle that it covers, seen from above.</summary>
    public (Vector2 Min, Vector2 Max) Footprint { get; } = (Look.Min.XZ, Look.Max.XZ);
}

/// <summary>A box that blocks the way, turned about the upright.</summary>
public readonly record struct Solid(Vector3 Centre, Vector3 Size, float Turn = 0)
{
    /// <summary>A box that stands on the ground.</summary>
    public static Solid Block(float width, float height, float depth, float x = 0, float z = 0) =>
        new(new(x, height / 2, z), new(width, height, depth));

    public static Solid Post(float width, float height, float x = 0, float z = 0) => Block(width, height, width, x, z);

    /// <summary>A twelve-sided column of crossed boxes, which unlike a mesh is not hollow.</summary>
    public static Solid[] Drum(float radius, float height) =>
        [.. Enumerable.Range(0, 6).Select(i => Block(radius * 2, height, radius * 0.536f) with { Turn = i * 30 })];
}
