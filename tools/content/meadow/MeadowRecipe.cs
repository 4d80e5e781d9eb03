/*
 * Builds the meadow scene's prefab around a square of 60 by 60 units centred on the origin. Plan
 * registers the work: ground first, then paths and furniture at fixed places, then scattered
 * plants, and the border last. Beyond underlies it all, since HeightAt turns its distance into
 * slopes and IsGrass turns its sign into a planting rule.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Meadow;

/// <summary>
/// The meadow beyond the town's west gate: a bowl of grass among wooded downs, with a path from the gate in its east side to a
/// picnic under the trees, and a windmill on the far rise.
/// </summary>
public sealed class MeadowRecipe : Recipe
{
    public static readonly Vector2 Min = V(-30, -30), Max = V(30, 30), Gate = V(26, 0);

    public override void Plan(BuildPlan plan) => plan.Add("Prefabs/Scenes/Meadow/MeadowScenery.prefab", context =>
    {
        var meadow = new Grounds(context, HeightAt);
        var ground = Surface(48, 48, (u, v) => meadow.OnGround(V(float.Lerp(Min.X - 90, Max.X + 90, u), float.Lerp(Min.Y - 90, Max.Y + 90, v))));
        // The floor takes only the square, while the lawn below is laid over the downs as well.
        meadow.Floor("ground", ground.Keep(point => Beyond(point.XZ) < 0));
        meadow.LayInPatches("lawn", ground.Move(y: -Grounds.LawnDepth).Paint("#9ED27A").Tiled(Finishes.Lawn, 7));

        meadow.Pave(2.6f, Gate, V(14, 1.5f), V(4, -1), V(-6, 2.5f));
        meadow.PaveCourt(V(-9, 3), (4, "#F1DFC0"), (4.4f, "#F5C85F"));
        meadow.Put(Furniture.Picnic, V(-10, 4.5f), 30);
        meadow.Put(Furniture.Bench, V(-6.5f, 6.6f), 160);
        meadow.PutEach(Furniture.Lamp, 0, V(12, 3.4f), V(-4, -1.2f));
        meadow.Put(Landmarks.Windmill(), V(-20, -16), 40, 0.7f);
        meadow.Reserve(Gate + V(-2, 0), Gate + V(4, 0), 4);
        meadow.Reserve(V(-9, 3), V(-9, 3), 5);

        meadow.Scatter([Trees.Oak, Trees.Cherry, Trees.Apple, Trees.Maple, Trees.Poplar], 26, 3.2f, Min, Max, IsGrass);
        meadow.Scatter(Plants.Bushes, 24, 1.2f, Min, Max, IsGrass);
        meadow.Scatter([.. Plants.Flowers, .. Plants.Tulips, Plants.Toadstools], 120, 0.6f, Min, Max, IsGrass, 1.2f);
        // IsGrass stops 2 short of the edge and this rule starts 2 past it, so a band 4 wide stays
        // free of scattering where the hedge runs.
        meadow.Scatter(Trees.Woodland, 140, 1.6f, Min - V(60, 60), Max + V(60, 60), place => Beyond(place) > 2, 1.5f);

        foreach (var side in (float[])[-1, 1])
        {
            meadow.Edge(new(V(side * Max.X, 0, 0), V(1.6f, 40, Max.Y * 2)));
            meadow.Edge(new(V(0, 0, side * Max.Y), V(Max.X * 2, 40, 1.6f)));
        }

        // Starts and ends 3 to either side of the gate, which leaves an opening 6 wide.
        meadow.PutAlong(Plants.Hedge, Plants.HedgeLength, V(Max.X, Gate.Y + 3), Max, V(Min.X, Max.Y), Min, V(Max.X, Min.Y), V(Max.X, Gate.Y - 3));
        return meadow.Finish("Prefabs/Scenes/Meadow/MeadowPrefab.prefab");
    });

    /// <summary>Level inside, rising into downs all round.</summary>
    public static float HeightAt(Vector2 place) =>
        Math.Clamp(Beyond(place) / 30, 0, 1) * (12 + 8 * Noise.At(new Vector3(place / 30, 0), 3));

    /// <summary>
    /// Distance past the edge on the worse axis, negative inside: the gate at (26, 0) gives max(-4,
    /// -30) = -4. It reads Max alone, so Min must stay its mirror image.
    /// </summary>
    private static float Beyond(Vector2 place) => Math.Max(Math.Abs(place.X) - Max.X, Math.Abs(place.Y) - Max.Y);

    /// <summary>
    /// The court's centre (-9, 3) is repeated in PaveCourt and Reserve; move them together.
    /// </summary>
    private static bool IsGrass(Vector2 place) => Beyond(place) < -2 && Vector2.Distance(place, Gate) > 5 && Vector2.Distance(place, V(-9, 3)) > 5.5f;
}
