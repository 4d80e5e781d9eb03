using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Street;

/// <summary>
/// The street of houses: a lane along x with the plots of five houses on either side, a gateway back to town at its west end
/// and a green with a well at its east end, all between hedges, with downs beyond.
/// </summary>
public sealed class StreetRecipe : Recipe
{
    /// <summary>The west and east ends, and how far from the lane's middle the front of a plot lies.</summary>
    public const float West = -46, East = 46, PlotFront = 6.3f, LaneWidth = 5;

    /// <summary>Where the plots lie along the lane; the odd slots are on the south side.</summary>
    public static readonly float[] Plots = [-30, -15, 0, 15, 30];

    private const float Bound = 14, Horizon = 160;

    /// <summary>How far along the lane a plot's path to its door lies from the plot's middle, and half its width.</summary>
    private const float DoorPathX = 3.3f, DoorPathHalfWidth = 0.7f;

    public override void Plan(BuildPlan plan) => plan.Add("Prefabs/Scenes/Street/StreetScenery.prefab", context =>
    {
        var street = new Grounds(context, HeightAt);
        LayGround(street);
        street.Pave(LaneWidth, V(West - 6, 0), V(East - 6, 0));
        street.PaveCourt(V(East - 4, 0), (3.2f, Paving), (4.2f, Terracotta.Lighter()));
        street.Put(Furniture.Gateway("TO TOWN", Teal), V(West + 1, 0), 90);
        street.Put(Plants.Bed(Pink, Gold), V(East - 4, 0));

        // Each plot, and the path from the lane up to its door, where no flowers grow underfoot.
        foreach (var x in Plots)
        {
            foreach (var side in (float[])[-1, 1])
            {
                street.Reserve(V(x - 7, side * (PlotFront + 3)), V(x + 7, side * (PlotFront + 3)), 4.5f);
                street.Reserve(V(x + side * DoorPathX, side * LaneWidth / 2), V(x + side * DoorPathX, side * PlotFront), DoorPathHalfWidth);
            }
        }

        foreach (var x in (float[])[-37.5f, -22.5f, -7.5f, 7.5f, 22.5f, 37.5f])
        {
            street.Put(Furniture.Lamp, V(x, 3.1f), 180);
            street.Put(Furniture.Lamp, V(x, -3.1f));
            street.Put(Trees.Cherry, V(x, 9), x * 11);
            street.Put(Trees.Maple, V(x, -9), x * 7);
        }

        // The hedge leaves a gap behind the gateway, where the lane runs on towards town.
        street.PutAlong(Plants.Hedge, Plants.HedgeLength, V(West, LaneWidth), V(West, Bound), V(East, Bound), V(East, -Bound), V(West, -Bound),
            V(West, -LaneWidth));
        street.Put(Furniture.Bench, V(East - 4, 4.6f), 180);
        street.Put(Furniture.Bench, V(East - 4, -4.6f));
        street.Scatter([.. Plants.Flowers, .. Plants.Tulips], 40, 0.6f, V(West, -Bound), V(East, Bound), IsVerge);
        street.Scatter(Trees.Woodland, 160, 1.6f, V(-Horizon, -Horizon / 2), V(Horizon, Horizon / 2), place => Beyond(place) > 2, 1.4f);
        Enclose(street);
        return street.Finish();
    });

    public static float HeightAt(Vector2 place)
    {
        var beyond = Beyond(place);
        return beyond <= 0 ? 0 : MathF.Pow(Math.Min(beyond, 40) / 40, 1.6f) * (10 + 6 * Noise.At(new Vector3(place / 30, 0), 3));
    }

    /// <summary>How far a place lies outside the hedges; negative within them.</summary>
    private static float Beyond(Vector2 place) => Math.Max(Math.Abs(place.X) - East, Math.Abs(place.Y) - Bound);

    /// <summary>The strips of lawn by the lane, between the plots.</summary>
    private static bool IsVerge(Vector2 place) =>
        Math.Abs(place.Y) is > LaneWidth / 2 + 0.6f and < 4.2f || Math.Abs(place.Y) > Bound - 1.6f;

    private static void LayGround(Grounds street)
    {
        float[] xs = [.. Lines(East, 4)], zs = [.. Lines(Bound, 2)];
        var ground = Surface(xs.Length - 1, zs.Length - 1, (u, v) =>
            street.OnGround(V(xs[(int)MathF.Round(u * (xs.Length - 1))], zs[(int)MathF.Round(v * (zs.Length - 1))])));
        street.Floor("ground", ground.Keep(point => Beyond(point.XZ) < 1));
        var lawn = ground.Move(y: -Grounds.LawnDepth).Paint(point => new Tint(Grass).Towards("#DDF0E0", Noise.At(point / 9) / 2 + 0.5f));
        street.LayInPatches("lawn", lawn.Tiled(Finishes.Lawn, 7));

        // Close lines within the hedges, and ever wider ones towards the horizon.
        static IEnumerable<float> Lines(float half, float step)
        {
            List<float> lines = [];
            for (var at = -half; at <= half + 0.01f; at += step)
                lines.Add(at);
            for (var wider = 4f; lines[^1] < Horizon; wider *= 1.4f)
                lines = [lines[0] - wider, .. lines, lines[^1] + wider];
            return lines;
        }
    }

    private static readonly Tint Grass = "#FFFFFF";

    /// <summary>Unseen walls just inside the hedges.</summary>
    private static void Enclose(Grounds street)
    {
        const float height = 40;
        street.Edge(new(V(0, 0, Bound + 0.8f), V(East * 2 + 4, height, 1.6f)));
        street.Edge(new(V(0, 0, -Bound - 0.8f), V(East * 2 + 4, height, 1.6f)));
        street.Edge(new(V(West - 0.8f, 0, 0), V(1.6f, height, Bound * 2 + 4)));
        street.Edge(new(V(East + 0.8f, 0, 0), V(1.6f, height, Bound * 2 + 4)));
    }
}
