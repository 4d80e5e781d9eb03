using System.Numerics;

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
}
