using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>A walk up to a townsperson, by a tap on him or a quest's Go, ends before him with the two clear of each other.</summary>
public class WalkUpJourneys
{
    // The baker's and the trainer's sites, and the day's Go to the bakery, which leads to the baker.
    private const int Baker = 2, Trainer = 4, ToTheBakery = 13;

    // Between the middles of two who stand face to face the heads, wider than the bodies, need this much.
    private const float HeadsApart = 0.9f;

    [Fact]
    public Task A_walk_with_the_stick_into_another_player_side_on_stops_with_the_heads_apart() =>
        Journey.Direct(Start.InTown.AtLowQuality(), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                // She stands on the paving before the fountain, facing north, until Bob has walked into her side.
                game.Me.SetPositionAndRotation(new Vector3(0, 0, -9), 0);
                game.Play(0.5);
                game.Signal("ann-there");
                game.WaitForSignal("bob-there");
            }),
            stage.Play("bob", game =>
            {
                // Two heads as wide as a player's, over bodies that touch 0.6 m apart, meet this far apart.
                const float HeadsMeet = 0.74f;
                var ann = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "ann");
                game.WaitForSignal("ann-there");
                game.WaitFor(() => Vector2.Distance(ann.GetLocation().XZ, new(0, -9)) < 0.1f && !ann.GetIsInMovingState(), "ann standing");
                game.Me.SetPositionAndRotation(new Vector3(3, 0, -9), -90);
                game.Play(0.5);
                var until = Clock.Time + 2;
                game.WalkUntil(-Vector2.UnitX, () => Clock.Time > until);
                var apart = Vector2.Distance(game.Me.GetLocation().XZ, ann.GetLocation().XZ);

                // From before the two, where one sees the space between their heads.
                var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
                rig.Yaw = rig.YawFor(new Vector3(1, 0, -5));
                game.Play(0.6);
                game.Screenshot("walk-into-another-side-on");
                game.Signal("bob-there");
                Assert.True(apart >= HeadsMeet, $"Bob walked into Ann's side and stopped {apart:0.00} m from her.");
            })));

    [Theory]
    [InlineData(Baker, ToTheBakery, "walk-up-to-the-baker")]
    [InlineData(Trainer, 0, "walk-up-to-the-trainer")]
    public Task A_walk_up_to_a_townsperson_from_before_him_or_aside_ends_with_the_heads_apart(int site, int go, string picture) =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var npc = game.WaitFor(() => Global.worldObjectMgr.GetNpcCreatureByNpcId(site));
        var at = npc.GetLocation();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var faults = new List<string>();
        foreach (var bearing in new[] { 0f, 50f, -50f, 80f, -80f })
        {
            var start = at + Quaternion.FromEuler(new Vector3(0, bearing, 0)) * npc.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * 6;
            game.Me.SetPositionAndRotation(start, (at - start).Yaw);
            game.Play(0.5);
            if (go != 0)
                Global.mainCharMgr.SetNavData(go, needdirtip: false);
            else
                npc.OnBeClick();
            var nearest = float.PositiveInfinity;
            game.WaitFor(() =>
            {
                nearest = MathF.Min(nearest, Vector2.Distance(game.Me.GetLocation().XZ, npc.GetLocation().XZ));
                return game.Me.GetIsInNpcArea(site) && !game.Me.GetIsInMovingState();
            }, $"the walk up to townsperson {site} from {bearing} degrees");
            game.Play(1);
            nearest = MathF.Min(nearest, Vector2.Distance(game.Me.GetLocation().XZ, npc.GetLocation().XZ));
            if (nearest < HeadsApart)
                faults.Add($"from {bearing} degrees off his front the player came {nearest:0.00} m from him");
            if (bearing == 80)
            {
                // From the side, where one sees the space between the two.
                var apart = (game.Me.GetLocation() - at).WithY(0).Normalized;
                rig.Yaw = rig.YawFor(game.Me.GetLocation() + new Vector3(apart.Z, 0, -apart.X) * 3);
                game.Play(0.6);
                game.Screenshot(picture);
            }
        }

        Assert.True(faults.Count == 0, $"Walking up to townsperson {site}: {string.Join("; ", faults)}.");
    });

    [Fact]
    public Task One_who_walks_up_to_the_trainer_where_another_player_stands_ends_beside_him_with_the_heads_apart() =>
        Journey.Direct(Start.InTown.AtLowQuality(), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                WalkUpToTheTrainer(game, 5);
                game.Signal("ann-there");
                game.WaitForSignal("bob-there");
            }),
            stage.Play("bob", game =>
            {
                var ann = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "ann");
                game.WaitForSignal("ann-there");

                // Once Ann is seen standing before the trainer.
                var trainer = game.WaitFor(() => Global.worldObjectMgr.GetNpcCreatureByNpcId(Trainer)).GetLocation();
                game.WaitFor(() => Vector2.Distance(ann.GetLocation().XZ, trainer.XZ) < 2.5f && !ann.GetIsInMovingState(), "ann before the trainer");
                var npc = WalkUpToTheTrainer(game, 6);

                // From behind the two, before the trainer.
                var apart = Vector2.Distance(game.Me.GetLocation().XZ, ann.GetLocation().XZ);
                var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
                rig.Yaw = rig.YawFor(npc.GetLocation() + npc.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * 8);
                game.Play(0.6);
                game.Screenshot("walk-up-to-the-trainer-by-another");
                game.Signal("bob-there");
                Assert.True(apart >= HeadsApart, $"Bob ended his walk up to the trainer {apart:0.00} m from Ann, who stood there.");
            })));

    /// <summary>Taps the trainer from so far before him and waits until the walk up has ended and the player stands.</summary>
    private static World.WorldNpcCreature WalkUpToTheTrainer(Game game, float from)
    {
        var npc = game.WaitFor(() => Global.worldObjectMgr.GetNpcCreatureByNpcId(Trainer));
        var start = npc.GetLocation() + npc.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * from;
        game.Me.SetPositionAndRotation(start, (npc.GetLocation() - start).Yaw);
        game.Play(1);
        npc.OnBeClick();
        game.WaitFor(() => game.Me.GetIsInNpcArea(Trainer) && !game.Me.GetIsInMovingState(), "the walk up to the trainer");
        game.Play(1);
        game.WaitFor(() => !game.Me.GetIsInMovingState(), "the player to stand");
        game.Play(1);
        return npc;
    }
}
