using Purrlieu.Content.Scenery;

namespace Purrlieu.Content.Town;

/// <summary>Fills the lawns with trees, shrubs and flowers, and the downs with woods.</summary>
internal static class Greenery
{
    public static void LayOut(Grounds town)
    {
        Prop[] trees = [Trees.Oak, Trees.Poplar, Trees.Oak, Trees.Fir, Trees.Maple, Trees.Oak, Trees.Fir, Trees.Cherry];
        town.Scatter(trees, 62, 2.5f, Land.Min, Land.Max, IsGarden);
        town.Scatter(Plants.Bushes, 64, 1.1f, Land.Min, Land.Max, IsGarden);
        town.Scatter([.. Plants.Flowers, .. Plants.Tulips, Plants.Toadstools], 150, 0.6f, Land.Min, Land.Max, IsGarden, 1.2f);

        Wood(town, 110, 2.5f, 13, 1.35f);
        Wood(town, 70, 13, 70, 1.7f);
    }

    private static bool IsGarden(Vector2 place) => Land.IsLawn(place) && Land.Beyond(place) < -1;

    private static void Wood(Grounds town, int count, float from, float to, float scale) => town.Scatter(
        Trees.Distant, count, 1.6f, Land.Min - new Vector2(to, 20), Land.Max + new Vector2(to),
        place => Land.Beyond(place) > from && (Land.IsLawn(place) || Land.HeightAt(place) > 1), scale);
}
