using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using World;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>What the owner sees of the room while walking about it and while decorating it.</summary>
public class RoomCameraJourneys
{
    private const string Editor = "BuildingRoomEditorUI", MoveHead = "BuildingRoomMoveHead";
    private const string Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const string Title = "shownode/TopLeft/topleftpos/titleLb", Close = "shownode/TopLeft/topleftpos/closeBtn";
    private const int Armchair = 102;

    private static readonly Vector3 RecordPlayer = new(3.1f, 0, -2.55f);

    [Fact]
    public Task Decorating_shows_the_whole_room_a_new_armchair_lands_in_the_open_and_a_tap_on_oneself_opens_no_menu() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            // Standing by the back wall, where the camera comes close behind the player.
            game.PushStick(0, 3);
            game.PushStick(90, 2);
            game.Play(1);
            game.Click("MainUI", Decorate);
            game.WaitForWindow(Editor);
            game.Play(1);
            game.Screenshot("room-editor-view");

            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            var hidden = Global.buildingRoomCityMgr.GetAllBuildings().Select(piece => piece.GetCurGoWroldPosition())
                .Where(middle => !screen.Contains(game.PointOf(middle))).ToList();
            Assert.True(hidden.Count == 0, $"Pieces at {string.Join(", ", hidden)} are out of the editor's view.");
            foreach (var corner in new[] { new Vector3(-3.4f, 0, -2.9f), new Vector3(3.4f, 0, -2.9f), new Vector3(-3.4f, 2.9f, 2.9f), new Vector3(3.4f, 2.9f, 2.9f) })
                Assert.True(screen.Contains(game.PointOf(corner)), $"The room's corner at {corner} is out of the editor's view.");
            var (feet, head) = (game.PointOf(game.Me.GetLocation()), game.PointOf(game.Me.GetLocation() + (Vector3.UnitY * 1.5f)));
            Assert.True(MathF.Abs(head.Y - feet.Y) < Screen.Height / 3f, $"The player stands {MathF.Abs(head.Y - feet.Y):F0} pixels tall before the room.");

            game.ClickOn(game.Me);
            game.Play(1);
            game.Screenshot("room-editor-self-tapped");
            Assert.Null(Global.uiMgr.mainUILayer.GetBelow<PlayerMainActionHeadUI>());

            var armchair = game.TakeFromTheShop(Armchair);
            game.Screenshot("room-editor-armchair");
            var middle = armchair.GetCurGoWroldPosition();
            Assert.True(Vector2.Distance(new(middle.X, middle.Z), new(RecordPlayer.X, RecordPlayer.Z)) > 1.5f, $"The new armchair at {middle} stands by the record player.");

            var buttons = game.Node(MoveHead, "node").GetAllBelow<Button>().Select(button => Game.ScreenBox(button.Node)).ToList();
            foreach (var top in new[] { Title, Close })
            {
                var box = Game.ScreenBox(game.Node(Editor, top));
                Assert.False(buttons.Any(button => button.Overlaps(box)), $"The armchair's buttons cover the editor's {top}.");
            }
        });
}
