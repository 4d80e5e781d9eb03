using System.Numerics;
using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player who turns the view round where he stands sees it turn about him at the height it had, looking across the town
/// as before, wherever the things behind him stand.
/// </summary>
public class TurnViewRoadJourneys
{
    private const float Step = 30;

    // How much higher over his feet the lens may come, and how many degrees more steeply it may look down, as the view turns.
    private const float Lifted = 0.5f, Tipped = 8f;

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

    /// <summary>How high over the player's feet the lens stands, and by how many degrees it looks down.</summary>
    private static (float Height, float Down) View(Game game)
    {
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        return (camera.Position.Y - game.Me.GetLocation().Y, MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees);
    }
}
