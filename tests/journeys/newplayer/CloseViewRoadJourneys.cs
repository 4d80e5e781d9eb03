using System.Numerics;
using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player whom the camera comes in close to, in front of the windmill behind him as he arrives on the hill, or in front
/// of the shop beside the park's pond as he walks on from the bridge, sees himself whole over the chat strip at the foot of
/// the screen, where his body reached down through the strip and past the foot of the picture.
/// </summary>
public class CloseViewRoadJourneys
{
    private const string Strip = "Town news";

    [Fact]
    public Task A_new_player_whom_the_camera_comes_in_close_to_sees_his_feet_over_the_chat_strip() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var problems = new List<string>();
        void Look(string where)
        {
            var lens = Global.cameraMgr.GetWorldCamera();
            var feet = lens.WorldToViewport(game.Me.GetLocation()).Y;
            var strip = Game.ScreenBox(game.WaitForText(Strip)).Max.Y / Screen.Height;
            if (feet < strip)
            {
                problems.Add($"{where}, the camera {Vector3.Distance(lens.Node.Position, game.Me.GetLocation()):F1} m off, his feet stood "
                    + $"{feet:P0} up the picture, under the chat strip's lines at {strip:P0}");
            }
        }

        game.GoTo("Hill");
        game.CloseWhatPoppedUp();
        game.Play(1);
        game.Screenshot("hill-arrival-close-view");
        Look("Arrived on the hill");

        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        game.Play(1);
        for (var step = 1; step <= 6; step++)
        {
            game.PushStick(270, 0.25);
            if (step == 4)
                game.Screenshot("park-walk-left-close-view");
            Look($"Walking left from the bridge's foot for {step * 0.25:F2} s");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });
}
