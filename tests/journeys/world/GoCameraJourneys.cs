using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

public class GoCameraJourneys
{
    [Fact]
    public Task On_the_wishs_go_from_the_playground_the_camera_comes_round_to_look_the_way_the_player_walks() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // From the playground the way to the snack goes back past the gate, towards the camera that looked at the rides.
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TakeTheCatAlong();
        game.ClickText("Wishes");
        game.WaitForText("Snack time");
        game.ClickText("Go");
        var (started, frames, back, worst, taken) = (double.NaN, 0, 0, 0f, false);
        game.WaitFor(() =>
        {
            if (game.SeesText(NewPlayerSteps.Arrived))
                return true;
            if (Global.cameraMgr.GetWorldCamera() is not { } lens || lens == null || game.Me == null || game.Me.GetIsInIdleState())
                return false;
            started = double.IsNaN(started) ? Clock.Time : started;
            // Past the first seconds of the walk, by when a player expects the view to have come round to the way ahead.
            if (Clock.Time - started < 3)
                return false;
            var off = MathF.Abs(Maths.AngleBetween(lens.Node.Forward.WithY(0).Yaw, game.Me.p_Model.p_ModelObject!.Forward.WithY(0).Yaw));
            (frames, back, worst) = (frames + 1, back + (off > 60 ? 1 : 0), MathF.Max(worst, off));
            if (!taken && Clock.Time - started > 4)
            {
                taken = true;
                game.Screenshot("camera-wish-go");
            }
            return false;
        }, "the walk to the snack to end");

        Assert.True(frames > 0, "The walk was over within its first seconds");
        Assert.True(back <= frames / 10, $"In {back} of {frames} frames of the walk the camera looked more than 60 degrees off the way the player walked, at worst {worst:F0}");
    });
}
