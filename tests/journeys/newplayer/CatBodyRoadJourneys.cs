using System.Numerics;

namespace Purrlieu.Journeys;

/// <summary>The cat that a new player takes along keeps a body's room, out of his legs and out of the things about him.</summary>
public class CatBodyRoadJourneys
{
    // How near his middle the cat's middle and its head may come, in metres: his legs' reach and half the cat's width.
    private const float MiddleClear = 0.3f, HeadClear = 0.25f;

    // How long after the walk has ended the cat is watched, as it sits down or steps aside, and how long it may take to get out
    // from under him.
    private const double Watched = 4, GetsOutWithin = 1;

    /// <summary>
    /// Led by the cat's wish for a snack to where it sits down to eat before the bakery, the player arrives beside it, and the cat
    /// keeps out of his legs as it eats and after.
    /// </summary>
    [Fact]
    public Task Led_to_the_cats_snack_the_player_stands_beside_it_and_not_on_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.ClickText("Wishes");
        game.WaitForText("Snack time");
        game.Play(0.5);
        game.ClickText("Go");
        game.WaitForText(NewPlayerSteps.Arrived);
        var (inLegs, longest, nearest, nearestHead) = (0.0, 0.0, float.MaxValue, float.MaxValue);
        for (var watched = 0.0; watched < Watched; watched += game.FrameSeconds)
        {
            game.Frames();
            var cat = game.Me.GetPetCreature()!;
            var me = game.Me.GetLocation().WithY(0);
            var apart = Vector3.Distance(cat.GetLocation().WithY(0), me);
            var head = cat.p_Model?.p_HeadTop is { } top ? Vector3.Distance(top.Position.WithY(0), me) : apart;
            inLegs = apart < MiddleClear || head < HeadClear ? inLegs + game.FrameSeconds : 0;
            if (inLegs > 0)
                (nearest, nearestHead, longest) = (MathF.Min(nearest, apart), MathF.Min(nearestHead, head), Math.Max(longest, inLegs));
        }

        game.Screenshot("cat-at-its-snack");
        Assert.True(longest <= GetsOutWithin,
            $"At the cat's snack its middle stood {nearest:F2} m and its head {nearestHead:F2} m from its owner's middle for {longest:F1} s.");
    });
}
