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

    /// <summary>
    /// How far apart the middles of a resident and a townsman at his place stay as it passes him, in metres: the sandbox's
    /// residents keep that far round him, and a line that ran nearer would have them step aside of it, off the ground kept
    /// clear of the things about him, as into the oven or the topping table beside the baker.
    /// </summary>
    private const float PassesTownsfolk = 0.9f;

    public override bool NeedsEngine => true;

    public override string? AssetPathOf(string source) => source.EndsWith(Ending) ? source[..^Ending.Length] + ".json" : null;

    public override EngineObject Import(BuildContext context)
    {
        var source = context.ReadYaml();
        var scenery = context.Load<SceneObject>((source["scenery"] ?? throw source.Error("the key \"scenery\" is missing")).Text);
        var template = source["standing"] is { } standingIn ? context.Load<SceneObject>(standingIn.Text) : null;
        var townsfolk = template?.GetAllBelow<WalkObstacle>().Select(obstacle => obstacle.Node.Position).ToArray() ?? [];

        // The lines are found on the map's ground with the townsfolk standing wider, so that they pass round each of them as
        // far off as a resident keeps, and a resident who keeps to its line keeps out of what stands about them.
        var wide = new SceneObject("townsfolk");
        foreach (var at in townsfolk)
            new SceneObject("townsman", wide) { LocalPosition = at }.Add(new WalkObstacle { Radius = PassesTownsfolk - new WalkMapBaker().BodyRadius });
        var surface = new SceneObject("ground").Add(new WalkSurface
        {
            Map = template == null ? scenery.GetBelow<WalkSurface>()?.Map : new WalkMapBaker().Bake([scenery, template, wide]),
        });
        try
        {
            var routes = (source["routes"]?.Items ?? []).Select(route =>
            {
                var stops = context.Convert<Vector3[]>(route);
                return stops.SelectMany((stop, i) => Walk(stop, stops[(i + 1) % stops.Length], route)).ToArray();
            });
            // Those who stand at their places on the map, as the townsfolk, are walked round as a person who stands is.
            var standing = townsfolk.Select(Rounded);
            var json = JsonSerializer.SerializeToUtf8Bytes(new { routes = routes.Select(WithRoom), standing });
            context.AddFile(context.Path, json);
            return new TextAsset(json);
        }
        finally
        {
            surface.Node.DestroyNow();
            wide.DestroyNow();
        }
    }

    private static double[] Rounded(Vector3 point) => [Math.Round(point.X, 2), Math.Round(point.Y, 2), Math.Round(point.Z, 2)];

    /// <summary>
    /// Each stride of a closed line with the room that the ground leaves to its right and its left as the line goes on from
    /// there, so that one who steps aside of it, round someone in the way, keeps out of what stands beside it.
    /// </summary>
    private static IEnumerable<double[]> WithRoom(Vector3[] strides) => strides.Select((here, i) =>
    {
        var ahead = (strides[(i + 1) % strides.Length] - here) with { Y = 0 };
        var way = ahead == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(ahead);
        var right = new Vector3(way.Z, 0, -way.X);
        return (double[])[.. Rounded(here), Math.Round(RoomTowards(here, right), 2), Math.Round(RoomTowards(here, -right), 2)];
    });

    // How far aside of a line a room is looked for, in metres, past the farthest that anyone steps, and how finely.
    private const float MostRoom = 2, RoomStep = 0.1f;

    /// <summary>How far one may step from a point of a line in a direction and stay on the ground, in metres.</summary>
    private static float RoomTowards(Vector3 point, Vector3 direction)
    {
        var room = 0f;
        while (room < MostRoom)
        {
            var next = point + (direction * (room + RoomStep));
            if (!WalkSurface.Sample(next, Tolerance, out var ground) || Vector2.Distance(ground.XZ, next.XZ) > WalkMap.CellSize)
                break;
            room += RoomStep;
        }

        return room;
    }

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
