/*
 * Scatters plants over two regions that Land's measurements keep apart: gardens within the bounds
 * and woods beyond them. LayOut goes from wide spacing to narrow in the gardens, then plants two
 * wooded rings, 2.5 to 12 and 12 to 60 outside the bounds.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;

namespace Purrlieu.Content.Town;

/// <summary>Fills the lawns with trees, shrubs and flowers, and the downs with woods.</summary>
internal static class Greenery
{
    private const float Belt = 12;

    public static void LayOut(Grounds town)
    {
        Prop[] trees = [Trees.Oak, Trees.Poplar, Trees.Oak, Trees.Fir, Trees.Maple, Trees.Oak, Trees.Fir, Trees.Cherry];
        town.Scatter(trees, 52, 3, Land.Min, Land.Max, IsGarden);
        town.Scatter(Plants.Bushes, 60, 1.1f, Land.Min, Land.Max, IsGarden);
        town.Scatter([.. Plants.Flowers, .. Plants.Tulips, Plants.Toadstools], 150, 0.6f, Land.Min, Land.Max, IsGarden, 1.2f);

        Wood(town, 110, 2.5f, Belt, 1.35f);
        Wood(town, 110, Belt, 60, 1.5f);
    }

    private static bool IsGarden(Vector2 place) => Land.IsLawn(place) && Land.Beyond(place) < -1;

    /// <summary>
    /// The search box reaches only 20 to the south, and a place that is not lawn must lie higher
    /// than 1, which leaves out the beach and the sea.
    /// </summary>
    private static void Wood(Grounds town, int count, float from, float to, float scale) => town.Scatter(
        Trees.Woodland, count, 1.6f, Land.Min - new Vector2(to, 20), Land.Max + new Vector2(to),
        place => Land.Beyond(place) > from && (Land.IsLawn(place) || Land.HeightAt(place) > 1) && IsWooded(place), scale);

    /// <summary>A belt round the town, and copses further off.</summary>
    private static bool IsWooded(Vector2 place) => Land.Beyond(place) < Belt || Noise.At(new Vector3(place / 16, 0), 5) > 0.3f;
}
