using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>The middle of town: the fountain, and the shops in a crescent round it.</summary>
internal static class Plaza
{
    public const float Radius = 16.4f;

    private const float ShopFronts = 15.5f, LampRing = 11.6f;

    private static readonly Vector2 Centre = Vector2.Zero;

    public static void LayOut(Grounds town)
    {
        Pave(town);
        BuildShops(town);
        Light(town);
        Furnish(town);
    }

    private static void Pave(Grounds town)
    {
        town.PaveCourt(Centre, (3.1f, Paving), (3.8f, Blue.Lighter(0.45f)), (5.1f, White), (5.7f, Terracotta), (10.2f, Paving),
            (10.8f, Terracotta), (12.1f, Blush), (12.7f, Terracotta), (Radius, Paving));

        // A cat has been round the fountain while the paving was wet.
        for (var step = 0; step < 36; step++)
        {
            var place = Grounds.Around(Centre, step % 2 == 0 ? 7.1f : 7.7f, step * 10);
            town.Inlay(Motifs.Paw.Scale(0.62f).Paint(Terracotta), place, step * 10 + 90);
        }
    }

    private static void BuildShops(Grounds town)
    {
        (float Bearing, Prop Shop)[] shops =
        [
            (-116, Buildings.Shop("BOOKS", Cream, Teal, Orange, Wares.Books, isGabled: true)),
            (-70, Buildings.Shop("FISH", White, Blue, Blue, Wares.Fish, isGabled: false)),
            (-47.5f, Buildings.Shop("FLOWERS", Mint, Yellow, Teal, Wares.Posies, isGabled: true)),
            (-25, Buildings.Shop("BAKERY", Butter, Coral, Red, Wares.Loaves, isGabled: false)),
            (25, Buildings.Shop("CAT CAFE", Blush, Blue, Teal, Wares.Cakes, isGabled: true)),
            (47.5f, Buildings.Shop("BOUTIQUE", Cream, Violet, Pink, Wares.Hats, isGabled: false)),
            (70, Buildings.Shop("TOYS", Mint, Coral, Orange, Wares.Balls, isGabled: true)),
            (116, Buildings.Shop("SWEETS", Blush, Yellow, Violet, Wares.Cakes, isGabled: false)),
        ];
        foreach (var (bearing, shop) in shops)
            town.PutAround(shop, Centre, ShopFronts, bearing);

        town.PutAround(Plants.Planter, Centre, ShopFronts - 0.6f, -58.7f, -36.2f, -13, 13, 36.2f, 58.7f);
        town.Put(Landmarks.ClockTower(), V(-19.6f, 30), 155);
    }

    /// <summary>There are more lamps here than one draw can take lights, so they share a few wide ones.</summary>
    private static void Light(Grounds town)
    {
        var lamp = Furniture.Lamp with { Lights = [] };
        town.PutAround(lamp, Centre, LampRing, -133, -104, -76, 76, 104, 133);
        town.PutAround(lamp, Centre, ShopFronts - 1.8f, -58.7f, -36.2f, -12, 12, 36.2f, 58.7f);
        foreach (var bearing in (float[])[-145, -85, -30, 30, 85, 145])
            town.Light("plaza", town.OnGround(Grounds.Around(Centre, LampRing, bearing), Furniture.LampHeight), range: 11.5f);
    }

    private static void Furnish(Grounds town)
    {
        town.Put(Landmarks.Fountain(), Centre, 172);

        // The ginger cat that the town's scene sits on the paving before the fountain is in the way as far out as its fur, and
        // so walks and strolls go round it.
        town.Block("cat", new(V(0.5f, 0.34f, -5), V(0.45f, 0.63f, 0.66f), 160));
        foreach (var (from, to) in ((float, float)[])[(-133, -104), (-104, -76), (76, 104), (104, 133)])
            Hang(town, from, to, LampRing, Furniture.LampHeight - 0.4f);

        Hang(town, -15, 15, ShopFronts + 0.2f, 5.3f);
        Hang(town, -80, -106, ShopFronts + 0.2f, 5.3f);
        Hang(town, 80, 106, ShopFronts + 0.2f, 5.3f);

        town.PutAround(Furniture.Bench, Centre, 11.5f, -118, -58, 58, 118);
        town.PutAround(Plants.Bed(Pink, White), Centre, 9, -48, 135);
        town.PutAround(Plants.Bed(Red, Gold), Centre, 8.9f, 72, -125);
        town.PutAround(Furniture.CafeTable(Coral), Centre, 11.6f, 29);
        town.PutAround(Furniture.CafeTable(Yellow), Centre, 9.4f, 46);
        town.PutAround(Furniture.Cart(Pink, Wares.Posies), Centre, 13.4f, -150);
        town.PutAround(Furniture.Balloons, Centre, 13.6f, 78, -21);
        town.PutAround(Furniture.PostBox, Centre, 14.4f, -82);
        var signpost = Furniture.Signpost(("PARK", -90, Teal), ("RIDES", 90, Coral), ("HILL", 0, Violet), ("BEACH", 180, Blue));
        // Beside the way to the beach, near enough to it that from there its left arm stays clear of the screen's edge.
        town.Put(signpost, V(-2.9f, -15.2f));
        town.PutAround(Trees.Cherry, Centre, 18, -138, 138, -160, 160);
    }

    private static void Hang(Grounds town, float from, float to, float distance, float height) =>
        town.Hang(Grounds.Around(Centre, distance, from), Grounds.Around(Centre, distance, to), height);
}
