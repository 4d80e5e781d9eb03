using Purrlieu.Content.Scenery;

namespace Purrlieu.Game.Tests;

/// <summary>What a piece of scenery draws where a body would meet it is solid, so that nobody stands inside it.</summary>
public class PropSolidTests
{
    // Below a step one walks over what is low; above a head one walks under it.
    private const float StepHeight = 0.45f, HeadHeight = 1.8f, Slack = 0.03f;

    [Fact]
    public void Whatever_of_the_cat_tree_is_drawn_between_a_step_and_a_head_height_is_solid()
    {
        var tree = Playthings.CatTree();
        var hollow = tree.Look.Vertices.Select(vertex => vertex.Position)
            .Where(point => point.Y > StepHeight && point.Y < HeadHeight && !tree.Solids.Any(solid => Holds(solid, point)))
            .Distinct().ToList();
        Assert.True(hollow.Count == 0, $"{hollow.Count} drawn points have nothing solid there, such as {string.Join(", ", hollow.Take(4))}.");
    }

    private static bool Holds(Solid solid, Vector3 point)
    {
        var local = Quaternion.FromEuler(0f, solid.Turn, 0f).Inverted * (point - solid.Centre);
        var half = solid.Size / 2 + new Vector3(Slack);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
