using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

public sealed partial class Grounds
{
    // Paving of one layer may overlap, since it is patterned by its place in the map and so looks the same.
    private const float KerbLayer = -0.035f, PathLayer = -0.02f, CourtLayer = -0.005f, InlayLayer = 0.008f;
    private const float KerbWidth = 0.25f, FlagstoneRepeat = 2.2f;

    /// <summary>Wider rings would shear their stones.</summary>
    private const float WidestRing = 1.7f;

    // A path is laid in stretches no longer than this, so that it follows where the ground rises, as the street's lane runs on
    // up towards town beyond its gateway, rather than cut straight through it and stand over the feet of those on it.
    private const float LongestStretch = 2;

    /// <summary>A kerbed path that curves through points on level ground.</summary>
    public void Pave(float width, params Vector2[] points)
    {
        var line = InStretches(points.Length > 2 ? Polyline.Spline(points, 5) : points);
        Lay("kerb", Strip(width + KerbWidth * 2, KerbLayer).Paint(Terracotta.Lighter()));
        Lay("path", Strip(width, PathLayer).Paint(Paving).Tiled(Finishes.Flagstones, FlagstoneRepeat));
        foreach (var (from, to) in line.Zip(line.Skip(1)))
            Reserve(from, to, width / 2 + KerbWidth);

        Shape Strip(float across, float layer) => Ribbon([.. line.Select(point => OnGround(point, layer))], across);
    }

    private static Vector2[] InStretches(Vector2[] line)
    {
        List<Vector2> points = [line[0]];
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var stretches = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / LongestStretch));
            for (var i = 1; i <= stretches; i++)
                points.Add(Vector2.Lerp(from, to, (float)i / stretches));
        }

        return [.. points];
    }

    /// <summary>A round court of flagstones in bands, each given by its outer radius, from the middle outward.</summary>
    public void PaveCourt(Vector2 centre, params (float Radius, Tint Colour)[] bands)
    {
        var (inner, sides) = (0f, bands[^1].Radius > 7 ? 56 : 24);
        foreach (var (outer, colour) in bands)
        {
            var rings = inner == 0 ? 1 : (int)MathF.Ceiling((outer - inner) / WidestRing);
            var band = Lathe([.. Enumerable.Range(0, rings + 1).Select(i => V(float.Lerp(outer, inner, (float)i / rings), 0))], sides)
                .Paint(colour);
            LayInPatches("court", (inner == 0 ? band.Tiled(Finishes.Flagstones, FlagstoneRepeat) : InCourses(band, inner, outer))
                .Move(OnGround(centre, CourtLayer)));
            inner = outer;
        }

        Reserve(centre, centre, inner);
    }

    /// <summary>Sets a flat picture, drawn facing +z, into the paving, with its top towards a bearing.</summary>
    public void Inlay(Shape picture, Vector2 place, float bearing = 0) =>
        Put(new Prop("inlay", picture.Turn(x: -90)) { CastsShadows = false }, OnGround(place, InlayLayer), bearing + 180);

    /// <summary>Bends the pattern round a band, in whole stones.</summary>
    private static Shape InCourses(Shape band, float inner, float outer)
    {
        const int coursesInPicture = 4;
        var repeats = MathF.Round(MathF.PI * (inner + outer) / FlagstoneRepeat);
        var courses = Math.Max(MathF.Round((outer - inner) / FlagstoneRepeat * coursesInPicture), 1);
        return band.With(Finishes.Flagstones).MapVertices(vertex => vertex with
        {
            Uv = V(vertex.Uv.X * repeats, Maths.InverseLerp(inner, outer, vertex.Position.Length()) * courses / coursesInPicture),
        });
    }
}
