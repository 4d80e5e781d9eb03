using System.Numerics;
using World;

namespace Purrlieu.Journeys;

public class ResidentJourneys
{
    private const int Residents = 12;

    [Fact]
    public Task Residents_in_outfits_of_their_own_stroll_on_the_ground_and_stop_for_an_emote() =>
        Journey.Run(Start.InTown.WithResidents(Residents), game =>
        {
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == Residents);
            var residents = Global.worldObjectMgr.GetAllOtherPlayers();
            Assert.Distinct(residents.Select(resident => resident.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)));
            Assert.Distinct(residents.Select(resident => resident.p_Data.getValueInt64(AttrKeyDefine.ATTR_CLOTH_DISPLAYID)));

            var starts = residents.ToDictionary(resident => resident, resident => resident.GetLocation());
            game.WaitFor(() => residents.TrueForAll(resident => Vector3.Distance(resident.GetLocation(), starts[resident]) > 4));
            Assert.All(residents, resident => Assert.True(StandsOnGround(resident), $"{resident.GetLocation()} is off the ground"));
            game.Screenshot("town-residents");

            var actor = game.WaitFor(() => residents.Find(resident => resident.GetAction().StartsWith("act_")));
            game.WaitFor(actor.GetIsInMovingState);
        });

    private static bool StandsOnGround(WorldBaseObject resident) =>
        Engine.Navigation.WalkSurface.Sample(resident.GetLocation(), 0.5f, out _);
}
