using Purrlieu.Content.Scenery;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Town;

/// <summary>Two seats on every bench of the town, for players and their cats, offered to whoever comes up to it.</summary>
internal static class Benches
{
    /// <summary>The bench by the playground's middle court keeps the first id, the others follow in the order they were stood.</summary>
    private const long FirstId = 10010001;

    private static readonly Vector2 Playground = V(29.6f, -13);

    private static readonly float[] Halves = [-0.45f, 0.45f];

    public static void Seat(Grounds town, SceneObject root)
    {
        var (benches, solids) = (new SceneObject("benches", root), root.Find("solids")!);
        var others = FirstId;
        foreach (var (position, facing) in town.PlacesOf(Furniture.Bench))
        {
            var isPlayground = position.XZ.IsNear(Playground, 0.1f);
            var bench = new SceneObject(isPlayground ? "bench_playground" : $"bench_{others + 1 - FirstId}", benches)
            {
                LocalPosition = position with { Y = position.Y + Grounds.LawnDepth },
                LocalEuler = V(0, facing, 0),
            };
            var marker = new BuildingInteractive
            {
                buildingid = isPlayground ? FirstId : ++others,
                interactiveType = BuildingInteractive.BuildingInteractiveType.ALL,
                interactivePoses = [.. Halves.Select((x, i) => SeatOf(bench, i, x))],
            };
            bench.Add(marker);

            // Its look is merged into the scenery's, so its solid, which stands where it is drawn, is what a tap on it meets.
            foreach (var solid in solids.Children.Where(node => node.Name == Furniture.Bench.Name && node.Position.XZ.IsNear(position.XZ, 0.3f)).ToList())
                solid.SetParent(bench);
        }
    }

    private static BuildingInteractive.BuildingInteractivePos SeatOf(SceneObject bench, int index, float x)
    {
        SceneObject Mark(string name, Vector3 position) => new($"{name}_{index}", bench) { LocalPosition = position };

        return new()
        {
            roleAction = "sit",
            petAction = "sit_common",
            roleRootNode = Mark("seat", V(x, 0.48f, 0.12f)),
            headNode = Mark("button", V(x, 1.5f, 0.12f)),
            standonNode = Mark("standon", V(x, 0, 0.95f)),
            triggerGo = Mark("trigger", Vector3.Zero).Add(new Footprint(0.95f, 0.35f).Surround()),
        };
    }
}
