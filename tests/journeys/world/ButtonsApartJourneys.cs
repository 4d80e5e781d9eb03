using System.Numerics;
using Module;

namespace Purrlieu.Journeys;

/// <summary>The buttons of two things that a player stands by show side by side, never one over the other.</summary>
public class ButtonsApartJourneys
{
    private const string Hand = "icon_hand";

    [Fact]
    public Task The_buttons_of_a_bench_and_of_the_oven_behind_it_show_side_by_side() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (oven, bench) = (ButtonJourneys.Thing("oven"), ButtonJourneys.Thing("bench_2"));
        game.Me.SetPositionAndRotation((oven.Position + bench.Position) / 2, 0);
        game.WaitFor(() => ButtonJourneys.ButtonsOver(bench).Count > 0 && ButtonJourneys.ButtonsOver(oven).Count > 0, "the bench's and the oven's buttons");

        // Seen from where the bench's button stands just before the oven's, as it does from some places round them.
        var ovenButton = oven.Get<ProduceInteractive>()!.interactivePoses[0].headNode!;
        var benchButton = bench.Get<BuildingInteractive>()!.interactivePoses.Select(seat => seat.headNode!)
            .MinBy(seat => Vector3.Distance(seat.Position, ovenButton.Position))!;
        ovenButton.Position = benchButton.Position + new Vector3(0.05f, 0, 0);
        game.Play(0.5);
        game.Screenshot("buttons-bench-oven");

        Assert.Equal(0, game.PicturesOverEachOther(Hand));
        Assert.Equal(2, game.PicturesReached(Hand));
    });
}
