using System.Numerics;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>Whoever ends up in the sea by the pier gets out again the way one would try first.</summary>
public class ShoreJourneys
{
    [Fact]
    public Task A_swimmer_beside_the_pier_south_of_its_jetty_climbs_out_towards_the_shore() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // Off the pier's east edge, south of its fishing jetty, and back towards the pier: between the two and the lighthouse.
            game.WalkTo(new(12, 0, -48));
            game.WalkUntil(Vector2.UnitX, game.Me.GetIsInWater);
            var until = Clock.Time + 2;
            game.WalkUntil(-Vector2.UnitX, () => Clock.Time > until);
            Assert.True(game.Me.GetIsInWater());
            game.Screenshot("pier-swimmer-in");

            // Straight for the shore.
            until = Clock.Time + 8;
            game.WalkUntil(Vector2.UnitY, () => Clock.Time > until || game.Me.GetLocation().Z > -44);
            game.Play(0.5);
            game.Screenshot("pier-swimmer");
            Assert.False(game.Me.GetIsInWater(), $"The swimmer is still in the sea at {game.Me.GetLocation()}.");
            Assert.True(game.Me.GetLocation().Z > -46, $"The swimmer got no nearer the shore than {game.Me.GetLocation()}.");
        });

    [Fact]
    public Task A_swimmer_and_the_cat_who_wade_out_of_the_sea_leave_no_ripples_behind_on_the_sand() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
            var cat = game.WaitFor(() => game.Me.GetPetCreature(), "the cat to come");
            // West of the campfire, from the sand straight out to sea.
            game.WalkTo(new(-28, 0, -38));
            game.WalkUntil(-Vector2.UnitY, () => game.Me.GetLocation().Z < -51);
            game.WaitFor(() => game.Me.GetIsInWater() && cat.GetIsInWater(), "the player and the cat to swim");
            game.Play(1);
            Assert.NotEmpty(Rings());

            // Back to the sand they came from, and a step on: the last one out takes his ripples along.
            game.WalkUntil(Vector2.UnitY, () => !game.Me.GetIsInWater() && !cat.GetIsInWater());
            game.Frames(2);
            var left = Rings().ToList();
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            rig.Yaw = rig.YawFor(game.Me.GetLocation() + new Vector3(5, 0, 0));
            game.Play(0.3);
            game.Screenshot("sea-waded-out");
            Assert.True(left.Count == 0, $"Ripples are left at {string.Join(", ", left)}, with the player at {game.Me.GetLocation()} and the cat at {cat.GetLocation()}.");
        });

    [Fact]
    public Task A_swimmer_out_at_sea_sent_to_the_farm_stall_is_told_there_is_no_way_rather_than_left_treading_water() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // Out past the pier's jetty, well off the sand, where no way leads.
            game.WalkTo(new(12, 0, -48));
            game.WalkUntil(Vector2.UnitX, game.Me.GetIsInWater);
            var until = Clock.Time + 3;
            game.WalkUntil(-Vector2.UnitY, () => Clock.Time > until);
            game.Play(1);
            Assert.True(game.Me.GetIsInWater(), $"The swimmer is out of the sea at {game.Me.GetLocation()}.");

            Global.mainCharMgr.SetNavFuncBuilding((int)FuncInteractive.FuncType.Farm);
            game.Play(0.4);
            game.Screenshot("go-from-the-sea");
            Assert.True(game.SeesText("There is no way to get there from here."), $"No word that there is no way, with the swimmer at {game.Me.GetLocation()}.");
            Assert.False(Global.mainCharMgr.IsWalkedThere, "The swimmer is left on his way.");
            Assert.True(game.Me.GetIsInIdleState(), "The swimmer is left walking.");
        });

    /// <summary>Where rings of ripples show.</summary>
    private static IEnumerable<Vector3> Rings() => Scenes.Roots.SelectMany(root => root.GetAllBelow<ParticleEmitter>())
        .Where(rings => rings.Node.Name == "rings" && rings.Count > 0).Select(rings => rings.Node.Position);
}
