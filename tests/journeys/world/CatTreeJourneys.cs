using System.Numerics;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Journeys;

/// <summary>The playground's cat tree is as solid as it looks.</summary>
public class CatTreeJourneys
{
    private const float Rim = 0.95f, Body = 0.3f;

    [Fact]
    public Task A_player_who_walks_into_the_cat_trees_cushion_at_head_height_stops_at_its_rim() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // The second cushion from the ground hangs a head high, over a post of its own 1.2 m tall; the trunk is 4.6 m.
            var posts = Scenes.Roots.SelectMany(root => root.GetAllBelow<BoxCollider>())
                .Where(solid => solid.Node.Name == "cat tree" && solid.Size.X < 0.5f).ToList();
            var cushion = posts.Single(post => MathF.Abs(post.Size.Y - 1.2f) < 0.05f).Node.Position.WithY(0);
            var trunk = posts.Single(post => post.Size.Y > 4.5f).Node.Position.WithY(0);
            // From the lawn past the courts, then straight for the cushion from beyond its rim.
            var outward = Vector3.Normalize(cushion - trunk);
            var start = cushion + outward * 3;
            game.WalkTo(new(32, 0, 0));
            game.WalkUntil(Vector2.UnitX, () => game.Me.GetLocation().X > start.X);
            game.WalkUntil(Vector2.UnitY, () => game.Me.GetLocation().Z > start.Z);
            var (until, near) = (Clock.Time + 1.2, float.PositiveInfinity);
            game.WalkUntil(-outward.XZ, () =>
            {
                // Until the rim turns the player aside, away from the cushion again.
                var now = (game.Me.GetLocation().WithY(0) - cushion).Length();
                near = MathF.Min(near, now);
                return Clock.Time > until || now > near + 0.05f;
            });
            game.Play(0.5);
            game.Screenshot("cat-tree-cushion");
            Assert.True(near > Rim + Body - 0.05f, $"The player came {near:0.00} m from the middle of a cushion whose rim is {Rim} m out.");
        });
}
