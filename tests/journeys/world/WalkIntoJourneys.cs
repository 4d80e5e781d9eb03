using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>One who walks straight into a ride or a machine stops with the body, and the head that is wider, outside what is drawn of it.</summary>
public class WalkIntoJourneys
{
    // How near the upright middle of a body may come to what is drawn beside it, between the knees and the top of the head,
    // and how much nearer the neck, over which the head is wider than the body.
    private const float Clearance = 0.28f, Knees = 0.5f, Neck = 1.05f, HeadTop = 1.7f, Touching = 0.03f;

    // How far out each walk in starts, and how long it goes on after it would have reached the middle.
    private const float Away = 3.5f;

    [Theory]
    [InlineData("swing", 45)]
    [InlineData("see_saw", 45)]
    [InlineData("rocking_horse", 90)]
    [InlineData("Machines", 0)]
    public Task From_every_side_a_walk_into_it_stops_clear_of_what_is_drawn(string name, int pictured) => Journey.Run(Start.InTown, game =>
    {
        var thing = SceneObject.FindInScene(name)!;
        var drawn = Drawn(thing);
        var head = HeadGirth(game) - Touching;
        var middle = drawn.Aggregate(Vector3.Zero, (sum, point) => sum + point) / drawn.Length;
        var faults = new List<string>();
        for (var bearing = 0; bearing < 360; bearing += 45)
        {
            var way = new Vector2(MathF.Sin(float.DegreesToRadians(bearing)), MathF.Cos(float.DegreesToRadians(bearing)));
            var from = middle.XZ - way * Away;
            game.Me.SetPositionAndRotation(new Vector3(from.X, thing.Position.Y, from.Y), bearing);
            game.Play(0.3);
            var (nearest, until, at, closest) = (float.PositiveInfinity, Clock.Time + 2.5, Vector3.Zero, Vector3.Zero);
            game.WalkUntil(way, () =>
            {
                var feet = game.Me.GetLocation();
                foreach (var point in drawn)
                {
                    var reach = point.Y > feet.Y + Neck ? head : Clearance;
                    if (point.Y > feet.Y + Knees && point.Y < feet.Y + HeadTop && Vector2.Distance(point.XZ, feet.XZ) - reach is var distance && distance < nearest)
                        (nearest, at, closest) = (distance, point, feet);
                }

                return Clock.Time > until;
            });

            // Back where the body came nearest, for a picture of the moment from behind.
            if (bearing == pictured)
            {
                game.Me.SetPositionAndRotation(closest, bearing);
                game.Play(0.5);
                game.Screenshot($"walk-into-{name}");
            }

            if (nearest < 0)
                faults.Add($"from {bearing}° the body at {closest} took in its point {at} by {-nearest:0.00} m");
        }

        Assert.True(faults.Count == 0, $"Walking into the {name}: {string.Join("; ", faults)}.");
    });

    /// <summary>How far the player's head reaches out from the body's upright middle, standing.</summary>
    private static float HeadGirth(Game game)
    {
        game.Play(0.5);
        var (baked, figure, feet) = (new Mesh(), game.Me.p_Model.p_ModelObject!, game.Me.GetLocation());
        PoseBaker.Bake(figure.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), figure, baked);
        return baked.Positions.Select(point => figure.Position + Vector3.Transform(point, figure.Rotation) - feet)
            .Where(point => point.Y > Neck).Max(point => point.XZ.Length());
    }

    /// <summary>The corners of what is drawn of a thing, in the world, but what hangs on ropes or tips, which swings out of a body's way.</summary>
    private static Vector3[] Drawn(SceneObject thing) => [.. thing.GetAllBelow<MeshRenderer>()
        .Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null && renderer.Node.Name is not ("board" or "plank"))
        .SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))];
}
