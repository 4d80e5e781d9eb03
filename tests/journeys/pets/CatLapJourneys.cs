using System.Numerics;
using Module;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The laps that a cat just chosen runs round its owner keep to places where it can stand, clear of his legs.</summary>
public class CatLapJourneys
{
    // How near his middle the cat's middle may come before it stands in his legs, and for how long, in all, while it runs its laps.
    private const float ClearOfLegs = 0.45f;
    private const double InHisLegsAtMost = 1, Watched = 6;

    /// <summary>
    /// Chosen by its owner who stands where the pirate ship puts its riders down, beside its hull, the cat runs its laps round
    /// him on the side that is open and ends them where the hull leaves no way on, rather than follow a lap into the hull to
    /// the nearest place that it can reach, at his feet, from where the place beside him leads it out and the lap back in.
    /// </summary>
    [Fact]
    public Task A_cat_chosen_beside_the_pirate_ship_runs_its_laps_clear_of_its_owners_legs() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WalkTo(new Vector3(37.7f, 0, 0.9f));
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        var (inLegs, shot) = (0.0, false);
        for (var watched = 0.0; watched < Watched; watched += game.FrameSeconds)
        {
            game.Frames();
            if (Vector3.Distance(cat.GetLocation().WithY(0), game.Me.GetLocation().WithY(0)) < ClearOfLegs)
                inLegs += game.FrameSeconds;
            if (!shot && watched >= Watched / 2)
                (shot, _) = (true, game.Screenshot("cat-laps-by-the-pirate-ship"));
        }

        Assert.True(inLegs <= InHisLegsAtMost, $"Running its laps by the pirate ship the cat stood in its owner's legs for {inLegs:F1} s of {Watched} s.");
    });
}
