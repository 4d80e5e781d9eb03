/*
 * Checks from the vertices of the table's legs that they stay under the top and are centred
 * beneath it.
 */
using Purrlieu.Content.Spots;

namespace Purrlieu.Game.Tests;

public class ToppingTableTests
{
    [Fact]
    public void The_topping_tables_legs_stand_under_its_top_one_by_each_corner()
    {
        var feet = ToppingTable.Legs().Vertices.Select(vertex => vertex.Position).ToList();
        var outside = feet.Where(point => MathF.Abs(point.X) > ToppingTable.Width / 2 || MathF.Abs(point.Z) > ToppingTable.Depth / 2).Distinct().ToList();
        Assert.True(outside.Count == 0, $"{outside.Count} points of the legs stand out from under the top, such as {string.Join(", ", outside.Take(4))}.");

        // As far in from each corner as from the others.
        var (least, most) = (feet.Aggregate(Vector3.Min), feet.Aggregate(Vector3.Max));
        // Legs centred on the origin reach equally far both ways, so the least is the negated
        // most, to three decimals.
        Assert.Equal(-most.X, least.X, 3);
        Assert.Equal(-most.Z, least.Z, 3);
    }
}
