using System.Numerics;
using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player who turns the view round where he stands sees it turn about him at the height it had, looking across the town
/// as before, wherever the things behind him stand; and one who walks about with the view turned never has the lens in his head.
/// </summary>
public class TurnViewRoadJourneys
{
    private const float Step = 30;

    // How much higher over his feet the lens may come, and how many degrees more steeply it may look down, as the view turns.
    private const float Lifted = 0.5f, Tipped = 8f;

    // Where a player's head is over his feet, and the nearest to it that the lens may come, or the picture shows its inside.
    private const float HeadHeight = 1.5f, InHead = 0.8f;

    [Fact]
    public Task A_new_player_who_turns_the_view_round_at_the_capsule_machines_sees_it_turn_about_him_without_rising() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Go to");
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.Play(1);
        var (height, down) = View(game);
        var problems = new List<string>();
        foreach (var way in new[] { 1, -1 })
        {
            for (var turned = Step; turned <= 360; turned += Step)
            {
                game.TurnView(way * Step);
                game.Play(1);
                if (way > 0 && turned == 150)
                    game.Screenshot("capsules-view-turned");
                var (now, nowDown) = View(game);
                if (now > height + Lifted || nowDown > down + Tipped)
                {
                    problems.Add($"turned {way * turned:F0}° the lens stands {now:F2} m over his feet looking {nowDown:F0}° down, "
                        + $"where it stood {height:F2} m looking {down:F0}°");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task A_new_player_who_walks_about_the_parks_sign_by_the_bridges_foot_never_has_the_lens_in_his_head() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var nearest = (Off: float.PositiveInfinity, Where: "");
        var (way, shot) = ("", false);
        Func<bool> Watch() => () =>
        {
            var off = Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, game.Me.GetLocation() + Vector3.UnitY * HeadHeight);
            if (off < nearest.Off)
                nearest = (off, $"{way}, by {game.Me.GetLocation()}");
            if (off < InHead && !shot)
            {
                game.Screenshot("lens-in-the-head-at-the-bridges-foot");
                shot = true;
            }

            return false;
        };

        // From where Go to brings one to the park, by its sign, every way and back, and so again with the view turned, which
        // walks him back against the bridge's railing.
        foreach (var turn in new[] { 0f, -60f })
        {
            game.GoTo("Park");
            game.CloseWhatPoppedUp();
            if (turn != 0)
                game.TurnView(turn);
            foreach (var towards in new[] { 90f, 270f, 180f, 0f })
            {
                way = $"the view turned by {turn:F0}° and walking towards {towards:F0}°";
                game.PushStickUntil(towards, Watch(), 2.5);
                if (turn != 0 && towards == 180)
                    game.Screenshot("lens-at-the-bridges-foot");
                game.PushStickUntil(towards + 180, Watch(), 2.5);
            }
        }

        Assert.True(nearest.Off >= InHead, $"The lens came {nearest.Off:F2} m from his head with {nearest.Where}.");
    });

    /// <summary>How high over the player's feet the lens stands, and by how many degrees it looks down.</summary>
    private static (float Height, float Down) View(Game game)
    {
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        return (camera.Position.Y - game.Me.GetLocation().Y, MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees);
    }
}
