using System.Numerics;
using Module;

namespace Purrlieu.Journeys;

/// <summary>The record player's place by the right wall of the home, and the view turned from there.</summary>
public class RoomCornerJourneys
{
    private const string RecordPlayer = "FuncHead12_0", Button = "node/bgsp";

    [Fact]
    public Task A_drag_begun_on_the_record_player_s_button_turns_the_view_and_a_click_on_it_still_opens_the_music() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            game.WalkTo(new Vector3(2.3f, 0, 0));
            game.Play(1);
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var from = game.PointOf(RecordPlayer, Button);
            var yaw = camera.Euler.Y;
            // Away from the edge of the room's turn, over the middle of the screen.
            var way = Maths.AngleBetween(0, yaw) > 0 ? -1 : 1;
            game.Press(from);
            for (var step = 1; step <= 20; step++)
                game.MoveTo(from + new Vector2(way * step * 12, 0));
            game.Release();
            game.Play(0.5);
            game.Screenshot("room-drag-from-record-player-button");
            var turned = Maths.AngleBetween(yaw, camera.Euler.Y);
            Assert.True(MathF.Abs(turned) > 8, $"A drag from the record player's button turned the view by {turned:F1} degrees.");
            Assert.False(game.Sees(WndNameDefine.SOUND_PLAYER_WND), "A drag from the record player's button opened the music.");

            game.Click(RecordPlayer, Button);
            game.WaitForWindow(WndNameDefine.SOUND_PLAYER_WND);
        });
}
