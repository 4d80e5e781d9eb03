using System.Numerics;

namespace Purrlieu.Journeys;

/// <summary>The cat that a new player takes along keeps a body's room, out of his legs and out of the things about him.</summary>
public class CatBodyRoadJourneys
{
    // How near his middle the cat's middle and its head may come, in metres: his legs' reach and half the cat's width.
    private const float MiddleClear = 0.3f, HeadClear = 0.25f;

    // How near his middle the nearest point of the cat's figure may come as he walks: the round of his feet.
    private const float FeetClear = 0.15f;

    // Off up the screen, back down it past the cat, to the right, to the left back towards it, and on up again: the stick's
    // direction, for how long, and what the walk is.
    private static readonly (float Towards, double Seconds, string Walk)[] Walks =
        [(0, 3, "off"), (180, 2, "back"), (90, 2, "right"), (270, 1.5, "left"), (0, 1, "on")];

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

    /// <summary>
    /// The player walks off with the stick, turns round back past the cat, walks to either side, turns back towards it, stops and
    /// sets off towards it again: through all of it the cat keeps beside him or behind him, out of his feet.
    /// </summary>
    [Fact]
    public Task The_cat_keeps_out_of_the_feet_of_a_player_who_walks_with_the_stick_and_turns_round_towards_it() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.TakeTheCatAlong();
            game.Play(4);
            var (nearest, where, frames, at) = (float.MaxValue, "", 0, 0);

            void Watch(string walk)
            {
                frames++;
                // As he has turned round and walks back, past where the cat trailed behind him.
                if (walk == "back" && frames == 10)
                    game.Screenshot("cat-as-its-owner-turns-round");
                var me = game.Me.GetLocation().XZ;
                var near = BodyOverlap.Posed(game.Me.GetPetCreature()!).Min(point => Vector2.Distance(point.XZ, me));
                if (near < nearest)
                    (nearest, where, at) = (near, walk, frames);
            }

            foreach (var (towards, seconds, walk) in Walks)
            {
                frames = 0;
                game.PushStick(towards, seconds, () => Watch(walk));
            }

            game.Play(2);
            frames = 0;
            game.PushStick(180, 1.5, () => Watch("towards it"));
            Assert.True(nearest >= FeetClear, $"The cat's figure came {nearest:F2} m from its owner's middle in frame {at} of his walk {where}.");
        });
}
