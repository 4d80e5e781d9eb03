using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A walk up to a townsperson, as a quest's Go sends one, ends before him and clear of him, and one into him stops short of his head.</summary>
public class WalkUpJourneys
{
    // The baker's and the cat trainer's sites, and the way of the day's bakery quest to the baker.
    private const int Baker = 2, Trainer = 4, ToTheBakery = 13;

    // A person's head reaches this far out from the upright middle, wider than the body.
    private const float Head = 0.37f;

    // Between the middles of two who stand face to face the heads, wider than the bodies, need this much.
    private const float HeadsApart = 0.9f;

    [Fact]
    public Task A_walk_to_the_baker_from_every_side_ends_before_him_with_the_heads_apart() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var baker = game.WaitFor(() => Global.worldObjectMgr.GetNpcCreatureByNpcId(Baker));
        var site = baker.GetLocation();
        var faults = new List<string>();
        foreach (var (x, z) in new[] { (6f, 0f), (-4f, -4f), (0f, -6f), (-6f, 0f), (4f, -4f) })
        {
            game.Me.SetPositionAndRotation(site + new Vector3(x, 0, z), 0);
            game.Play(0.5);
            Global.mainCharMgr.SetNavData(ToTheBakery, needdirtip: false);
            game.WaitFor(() => !Global.mainCharMgr.IsWalkingUpTo(Baker) && !game.Me.GetIsInMovingState(), "the walk to the baker to end");
            game.Play(0.5);
            var apart = game.Me.GetLocation().WithY(0) - baker.GetLocation().WithY(0);
            if (apart.Length() < HeadsApart || Vector3.Dot(apart, baker.GetForward()) <= 0)
                faults.Add($"from ({x}, {z}) the player stood {apart.Length():0.00} m from the baker, at {game.Me.GetLocation()}");
            if (x == 6f)
                game.Screenshot("walk-up-to-the-baker");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    [Fact]
    public Task A_walk_into_the_cat_trainer_from_every_side_stops_with_the_heads_apart() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var trainer = game.WaitFor(() => Global.worldObjectMgr.GetNpcCreatureByNpcId(Trainer));
        var middle = trainer.GetLocation();
        var faults = new List<string>();
        for (var bearing = 0; bearing < 360; bearing += 90)
        {
            var way = new Vector2(MathF.Sin(float.DegreesToRadians(bearing)), MathF.Cos(float.DegreesToRadians(bearing)));
            game.Me.SetPositionAndRotation(middle - new Vector3(way.X, 0, way.Y) * 3, bearing);
            game.Play(0.3);
            var (nearest, until) = (float.PositiveInfinity, Clock.Time + 2);
            game.WalkUntil(way, () =>
            {
                nearest = MathF.Min(nearest, Vector3.Distance(game.Me.GetLocation().WithY(0), middle.WithY(0)));
                return Clock.Time > until;
            });
            if (nearest < Head * 2)
                faults.Add($"from {bearing}° the player came {nearest:0.00} m from the trainer");

            // From the side, where one sees whether the two heads run into each other.
            if (bearing == 90)
            {
                var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
                rig.Yaw = rig.YawFor(game.Me.GetLocation() + Vector3.UnitZ);
                game.Play(0.5);
                game.Screenshot("walk-into-the-trainer");
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });
}
