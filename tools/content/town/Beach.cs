using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>South of the plaza: the boardwalk, the sands, and a pier out to the lighthouse.</summary>
internal static class Beach
{
    private const float Boardwalk = Land.SandLine + 0.6f, PierX = 12;

    private static readonly Vector2 Lighthouse = V(PierX, -54);

    public static void LayOut(Grounds town)
    {
        LayPromenade(town);
        BuildPier(town);

        (Tint Colour, float X)[] bathers = [(Coral, -6), (Blue, -15), (Yellow, 22), (Teal, 5), (Violet, 33)];
        foreach (var (i, (colour, x)) in bathers.Index())
        {
            town.Put(Buildings.BeachHut(colour), V(-40 + i * 3.8f, -34.6f), 180);
            town.Put(Seaside.SunSpot(colour), V(x, -35.6f - i % 2), 160 + i * 15);
        }

        foreach (var x in (float[])[-45, -19.5f, -10, 8, 17, 27, 39, 45])
            town.Put(Trees.Palm, V(x, -32.6f - Noise.Of((int)x) * 0.6f), x * 47, 1.1f + Noise.Of((int)x, 1) * 0.15f);

        town.PutEach(Furniture.Lamp, 0, V(-3.4f, -33), V(3.4f, -33), V(-22, -35));
        town.Put(Seaside.Sandcastle, V(-2, -39), 15);
        town.Put(Seaside.Ball, V(-9.5f, -38));
        town.Scatter([Seaside.Starfish], 16, 1, V(-46, -41), V(46, -34), _ => true);
        town.Put(Seaside.Sailboat(Coral), V(-14, Land.SeaLevel, -66), 70);
        town.Put(Seaside.Sailboat(Blue), V(36, Land.SeaLevel, -84), -60);
        town.Put(Seaside.Sailboat(Yellow), V(-42, Land.SeaLevel, -105), 100, 1.3f);
    }

    private static void LayPromenade(Grounds town)
    {
        town.Pave(5, V(0, -15), V(0, Boardwalk));
        town.Lay("boardwalk", Walkways.Boards(3.6f, Land.Max.X * 2).Turn(y: 90).Move(z: Boardwalk));
        town.Reserve(V(Land.Min.X, Boardwalk), V(Land.Max.X, Boardwalk), 2);
        town.Put(Furniture.Gateway("BEACH", Blue), V(0, -26.6f), 0, 1.15f);

        // Kept free for booths.
        foreach (var side in (float[])[-1, 1])
        {
            town.PaveCourt(V(side * 5.6f, -22), (2.4f, Blush), (3, Terracotta));
            town.PutAlong(Furniture.Fence, Furniture.FenceLength, V(side * 4, Boardwalk + 2.2f), V(side * 12, Boardwalk + 2.2f));
        }

        // The east one sells clothes for cats.
        town.Put(Furniture.Cart(Violet, Wares.Hats), V(6.4f, -22), -90);

        foreach (var x in (float[])[-42, -27, -13, 14, 28, 42])
        {
            town.Put(Furniture.Lamp, V(x, Boardwalk + 2.1f));
            town.Put(Furniture.Bench, V(x + Math.Sign(x) * 2, Boardwalk + 2.3f), 180);
        }
    }

    private static void BuildPier(Grounds town)
    {
        const float radius = 4, deck = 0.04f;
        var start = Boardwalk - 1.8f;
        town.Put(Walkways.Pier(2.8f, start - Lighthouse.Y - radius + 0.4f), V(PierX, deck - 0.02f, start), 180);

        var quay = Lathe([V(radius + 0.4f, 0), V(radius, 4)], 16).Gradient(Slate, Stone)
            + Disc(radius, 16).Paint(Paving).Tiled(Finishes.Flagstones, 2.6f).Move(y: 4);
        town.Put(new Prop("quay", quay, Solid.Drum(radius - 0.1f, 4)), V(Lighthouse.X, deck - 4, Lighthouse.Y));
        town.Put(Landmarks.Lighthouse(), V(Lighthouse.X, deck, Lighthouse.Y - 0.8f));
        foreach (var bearing in (float[])[60, 105, 160, 215, 280])
        {
            var place = Grounds.Around(Lighthouse, radius + 0.6f, bearing);
            town.Put(Plants.Rock, V(place.X, -1, place.Y), bearing * 3, 1.7f);
        }

        town.Put(Furniture.Lamp, V(PierX + 1.1f, 0, -42));

        // Between the pier, the fishing jetty off its side and the lighthouse, the sea is deep and walled on three sides: steps up
        // to the deck fill it, from the pier's piles to beyond the jetty's end, so that a swimmer heading for the shore climbs out.
        town.Put(Walkways.WaterSteps(3.25f, 5, 0.8f, 0.33f, 2), V(PierX + 3.18f, deck - 0.02f, -50));
    }
}
