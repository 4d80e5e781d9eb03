using System.Text.Json;
using Purrlieu.Engine.Navigation;

namespace Purrlieu.Content.Scenery;

/// <summary>
/// Turns the stops in "name.strolls.yaml" into routes over a walk map, in the plain packaged file "name.json", beside the places
/// where someone stands in the way in the map's template.
/// </summary>
public sealed class StrollImporter : Importer
{
    private const string Ending = ".strolls.yaml";
    private const float LongestStride = 1, Tolerance = 0.3f;

    public override bool NeedsEngine => true;

    public override string? AssetPathOf(string source) => source.EndsWith(Ending) ? source[..^Ending.Length] + ".json" : null;

    public override EngineObject Import(BuildContext context)
    {
        var source = context.ReadYaml();
        var scenery = context.Load<SceneObject>((source["scenery"] ?? throw source.Error("the key \"scenery\" is missing")).Text);
        var surface = new SceneObject("ground").Add(new WalkSurface { Map = scenery.GetBelow<WalkSurface>()?.Map });
        try
        {
            var routes = (source["routes"]?.Items ?? []).Select(route =>
            {
                var stops = context.Convert<Vector3[]>(route);
                return stops.SelectMany((stop, i) => Walk(stop, stops[(i + 1) % stops.Length], route));
            });
            // Those who stand at their places on the map, as the townsfolk, are walked round as a person who stands is.
            var standing = source["standing"] is { } template
                ? context.Load<SceneObject>(template.Text).GetAllBelow<WalkObstacle>().Select(obstacle => Rounded(obstacle.Node.Position))
                : [];
            var json = JsonSerializer.SerializeToUtf8Bytes(new { routes = routes.Select(route => route.Select(Rounded)), standing });
            context.AddFile(context.Path, json);
            return new TextAsset(json);
        }
        finally
        {
            surface.Node.DestroyNow();
        }
    }

    private static double[] Rounded(Vector3 point) => [Math.Round(point.X, 2), Math.Round(point.Y, 2), Math.Round(point.Z, 2)];

    /// <summary>The strides from one stop up to the next, which is left out.</summary>
    private static IEnumerable<Vector3> Walk(Vector3 from, Vector3 to, YamlValue route)
    {
        var path = new NavPath();
        if (!WalkSurface.Sample(to, Tolerance, out _) || !path.Find(from, to, useLinks: false) || path.Result != PathResult.Complete)
            throw route.Error($"one cannot walk from {from} to {to}");

        var here = path.Corners[0].Point;
        foreach (var corner in path.Corners.Skip(1))
        {
            for (var left = MathF.Ceiling(Vector2.Distance(here.XZ, corner.Point.XZ) / LongestStride); left > 0; left--)
            {
                yield return here;

                // A straight leg may cross a hump, so each height is looked up from the last one.
                var next = Vector3.Lerp(here, corner.Point, 1 / left);
                WalkSurface.Sample(next with { Y = here.Y }, LongestStride, out var ground);
                WalkSurface.Sample(next with { Y = ground.Y }, LongestStride, out ground);
                here = next with { Y = ground.Y };
            }
        }
    }
}
