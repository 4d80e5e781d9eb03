/*
 * Lays out the playground on the shared Grounds: LayOut paves the paths and the middle court, has
 * RideCourt pave the three round ones, then sets out playthings, lamps and strings. TownRecipe
 * calls it before Greenery, which fills whatever room is left, so these pieces must already be
 * down by then.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>East of the plaza: things to climb, and three round courts that are kept free for rides.</summary>
internal static class Playground
{
    private const float LampRing = 5.3f;

    private static readonly Vector2 Centre = V(32, 0);

    public static void LayOut(Grounds town)
    {
        town.Pave(3.6f, V(15, 0), V(38, 0));
        town.Pave(2.6f, V(32, 7), V(32, -28));
        town.Put(Furniture.Gateway("PLAYGROUND", Coral), V(22.5f, 0), 90);
        town.PaveCourt(Centre, (1.6f, Butter), (2.2f, Pink), (4.2f, Paving), (4.8f, Teal.Lighter()));
        town.Inlay(Polygon(Polyline.Star(5, 1.3f, 0.65f)).Paint(Gold), Centre, 90);
        town.Inlay(Playthings.Hopscotch(), V(25.2f, 0), 90);

        // The middle court reaches 4.8 and this one 5.4, which is 10.2 of the 10.5 between their
        // centres, so widening either by more than 0.3 makes them overlap.
        RideCourt(town, V(42.5f, 0), 5.4f, Pink);
        RideCourt(town, V(32, 10.2f), 4.2f, Blue);
        RideCourt(town, V(40, -14), 4.6f, Yellow);
        town.Pave(2.2f, V(32, -14), V(36, -14));

        town.Put(Playthings.CatTree(), V(40, 9.5f), -110);
        town.Reserve(Centre, V(40, 9.5f), 4);
        town.Put(Playthings.Sandpit(), V(26.6f, -7.5f));
        town.Put(Seaside.Sandcastle, V(26.2f, -7.9f), 20);
        // The first argument climbs and falls as 0.38, 0.64, 0.9, 0.64, 0.38, and odd stumps step
        // half a unit aside.
        for (var i = 0; i < 5; i++)
        {
            town.Put(Playthings.Stump(0.9f - Math.Abs(i - 2) * 0.26f, Festive[i]),
                V(35.4f + i * 1.2f, -5.6f - i * 0.45f - i % 2 * 0.5f));
        }

        town.Put(Playthings.Brick("C", Coral), V(25.4f, 5.4f), 35);
        town.Put(Playthings.Brick("A", Teal), V(26.5f, 4.8f), 20);
        town.Put(Playthings.Brick("T", Violet), V(27.7f, 4.7f), -5);

        town.PutAround(Furniture.Lamp, Centre, LampRing, -135, -35, 45, 140);
        town.PutAround(Furniture.Balloons, V(22.5f, 0), 3.7f, 15, 165);
        town.Put(Furniture.Bench, V(29.6f, -13), 90);
        town.Put(Furniture.Lamp, V(34, -17), 90);
        // These bearings repeat those of the lamps above, so that each string ends at a lamp;
        // change both together.
        foreach (var (from, to) in ((float, float)[])[(-35, 45), (140, -135)])
            town.Hang(Grounds.Around(Centre, LampRing, from), Grounds.Around(Centre, LampRing, to), Furniture.LampHeight - 0.4f);
    }

    private static void RideCourt(Grounds town, Vector2 centre, float radius, Tint colour)
    {
        town.PaveCourt(centre, (radius - 1.2f, colour.Lighter(0.55f)), (radius - 0.6f, White), (radius, colour));
        town.Inlay(Motifs.Paw.Scale(radius * 0.7f).Paint(White), centre, Grounds.BearingOf(centre - Centre));
    }
}
