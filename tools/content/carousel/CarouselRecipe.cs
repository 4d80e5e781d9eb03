using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Carousel;

/// <summary>
/// The carousel's garden: a pond with a stone kerb on a pedestal of which the two decks turn, a ring of lamps with bunting,
/// benches and flower beds round it, and trees on downs that hide the edge of the world.
/// </summary>
public sealed class CarouselRecipe : Recipe
{
    public const string Folder = "Prefabs/Scenes/Carousel/";

    private const float Pond = 12, Kerb = 12.3f, LampRing = 15.2f, Level = 20, Downs = 26;

    /// <summary>Metres to one copy of the decks' boards, as on the gazebo's floor.</summary>
    private const float Boards = 2;

    public override void Plan(BuildPlan plan)
    {
        plan.Add(Folder + "CarouselScenery.prefab", context =>
        {
            var garden = new Grounds(context, HeightAt);
            var ground = Surface(48, 48, (u, v) => garden.OnGround(V(float.Lerp(-120, 120, u), float.Lerp(-120, 120, v))));
            garden.Floor("ground", ground);
            garden.LayInPatches("lawn", ground.Move(y: -Grounds.LawnDepth).Paint(Palette.Leaf.Lighter(0.35f)).Tiled(Finishes.Lawn, 7));

            garden.PaveCourt(V(0, 0), (Pond, Blue), (13.8f, Paving), (14.3f, Gold), (16.8f, Paving), (17.2f, Coral));
            garden.Lay("kerb", Torus(Kerb, 0.24f, 72, 6).Scale(y: 0.7f).Paint(Stone).Move(0, 0.06f, 0));
            garden.Lay("pedestal", Lathe([V(1.9f, 0), V(1.5f, 0.25f), V(0.8f, 0.45f), V(0.7f, 1.5f), V(0, 1.5f)], 20)
                .PaintFaces(point => point.Y is > 0.3f and < 0.5f ? Gold : Cream));

            var bearings = Enumerable.Range(0, 8).Select(i => i * 45f + 22.5f).ToArray();
            garden.PutAround(Furniture.Lamp, V(0, 0), LampRing, bearings);
            for (var i = 0; i < bearings.Length; i++)
            {
                garden.Hang(Grounds.Around(V(0, 0), LampRing, bearings[i]), Grounds.Around(V(0, 0), LampRing, bearings[(i + 1) % bearings.Length]),
                    Furniture.LampHeight - 0.4f);
            }

            foreach (var bearing in (float[])[0, 90, 270])
                garden.Put(Furniture.Bench, Grounds.Around(V(0, 0), 16.2f, bearing), bearing + 180);
            garden.PutAround(Furniture.Balloons, V(0, 0), 16.4f, 45, 315);
            garden.Put(Plants.Bed(Pink, Gold), Grounds.Around(V(0, 0), 19, 135));
            garden.Put(Plants.Bed(Coral, White), Grounds.Around(V(0, 0), 19, 225));
            garden.Reserve(V(0, 0), V(0, 0), 18);

            garden.Scatter([Trees.Oak, Trees.Cherry, Trees.Apple, Trees.Maple, Trees.Poplar], 34, 3.4f, V(-44, -44), V(44, 44), IsGarden);
            garden.Scatter(Plants.Bushes, 30, 1.4f, V(-34, -34), V(34, 34), IsGarden);
            garden.Scatter([.. Plants.Flowers, .. Plants.Tulips, Plants.Toadstools], 140, 0.6f, V(-30, -30), V(30, 30), IsGarden, 1.2f);
            garden.Scatter(Trees.Woodland, 160, 1.8f, V(-100, -100), V(100, 100), place => place.Length() > Downs + 8, 1.5f);
            return garden.Finish();
        });

        plan.Add(Folder + "LargeDeck.prefab", context => new Model()
            .Add("deck", Deck(6, 0.25f, 12, 0.09f, Cream, Pink, Coral)).ToTemplate(context).InSceneryFinishes(context));
        plan.Add(Folder + "SmallDeck.prefab", context => new Model()
            .Add("deck", Deck(2.8f, 0.18f, 8, 0.06f, White, Teal, Teal.Darker(0.15f)) + Column() + Maypole()).ToTemplate(context)
            .InSceneryFinishes(context));
    }

    /// <summary>Level round the pond, rising into downs beyond the garden.</summary>
    public static float HeightAt(Vector2 place) =>
        Math.Clamp((place.Length() - Level) / Downs, 0, 1) * (8 + 5 * Noise.At(new Vector3(place / 30, 0), 5));

    private static bool IsGarden(Vector2 place) => place.Length() is > 18.5f and < Downs + 6;

    /// <summary>
    /// A round deck of painted boards whose top follows the flattened sphere that the cats stand on, in wedges of two colours,
    /// with a gold rim and a ring of little lamps; its middle is at the origin, its top towards +y.
    /// </summary>
    private static Shape Deck(float radius, float height, int wedges, float bead, Tint first, Tint second, Tint underside)
    {
        const float Above = 0.015f;
        var top = Enumerable.Range(0, 13).Select(i => radius * (1 - i / 12f))
            .Select(r => V(r, height * MathF.Sqrt(Math.Max(0, 1 - r * r / (radius * radius))) + Above));
        var deck = Lathe([V(0, -height * 0.7f), V(radius * 0.85f, -height * 0.6f), V(radius * 0.98f, -height * 0.15f), .. top], wedges * 4)
            .PaintFaces(point => point.Y < 0 ? underside : Wedge(point) % 2 == 0 ? first : second).Tiled(Finishes.Planks, Boards);
        var rim = Torus(radius * 0.99f, bead, wedges * 4, 6).Paint(Gold).Move(y: bead * 0.5f);
        var lights = Sphere(bead, 8).Paint(Cream).With(Finishes.Lantern).Move(radius * 0.92f, height * 0.4f + bead * 0.5f, 0).Ring(wedges * 2);
        return deck + rim + lights;

        int Wedge(Vector3 point) => (int)MathF.Floor((MathF.Atan2(point.Z, point.X) / MathF.Tau + 1) * wedges);
    }

    /// <summary>The striped column under the small deck, down to the large one.</summary>
    private static Shape Column() => Cylinder(0.4f, 0.9f, 0.05f, 16).Move(y: -1)
        .PaintFaces(point => (int)MathF.Floor((point.Y + 2) / 0.22f) % 2 == 0 ? Coral : White);

    /// <summary>A post in the middle of the small deck with a gold knob, for the cats to dodge round.</summary>
    private static Shape Maypole() => Cylinder(0.12f, 1.3f, 0.03f, 12).Move(y: 0.15f)
        .PaintFaces(point => (int)MathF.Floor(point.Y / 0.2f) % 2 == 0 ? Coral : White)
        + Sphere(0.2f, 12).Paint(Gold).Move(y: 1.5f);
}
