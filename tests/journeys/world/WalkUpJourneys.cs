using System.Numerics;

namespace Purrlieu.Journeys;

/// <summary>A walk up to a townsperson, as a quest's Go sends one, ends before him and clear of him.</summary>
public class WalkUpJourneys
{
    // The baker's site and the way of the day's bakery quest to him.
    private const int Baker = 2, ToTheBakery = 13;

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
}
