using System.Numerics;
using System.Text.Json;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Journeys;

/// <summary>The residents who stroll through town keep out of whatever stands in it.</summary>
public class StrollRouteJourneys
{
    // A body from a step over the ground to a head's height, and its half width.
    private const float Foot = 0.45f, Head = 1.7f, Reach = 0.3f;

    [Fact]
    public Task No_strolling_residents_route_passes_through_a_solid_of_the_town() => Journey.Run(Start.InTown, game =>
    {
        var file = Repository.PathOf("artifacts/test-packs/base/pack/maps/10010.json");
        using var map = JsonDocument.Parse(File.ReadAllText(file));
        var routes = map.RootElement.GetProperty("routes").Deserialize<float[][][]>()!;
        var inside = new List<string>();
        for (var route = 0; route < routes.Length; route++)
        {
            // Each stride and the way between it and the next, where a resident is drawn as it walks.
            var strides = routes[route].Select(point => new Vector3(point[0], point[1], point[2])).ToArray();
            var along = strides.SelectMany((stride, i) => Enumerable.Range(0, 4).Select(step => Vector3.Lerp(stride, strides[(i + 1) % strides.Length], step / 4f)));
            foreach (var point in along)
            {
                var solids = Collisions.Overlapping(point + Vector3.UnitY * (Foot + Reach), point + Vector3.UnitY * (Head - Reach), Reach, triggers: false)
                    .Where(collider => !collider.Node.IsWithin(game.Me.p_Model.p_ModelObject) && collider.Node.Name != "bounds")
                    .Select(collider => collider.Node.Path).ToList();
                if (solids.Count > 0)
                    inside.Add($"route {route} at {point} in {string.Join(", ", solids.Distinct())}");
            }
        }

        Assert.True(inside.Count == 0, $"{inside.Count} places of a walk in a solid, such as {string.Join("; ", inside.Take(8))}");
    });
}
