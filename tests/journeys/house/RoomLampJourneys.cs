using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

public class RoomLampJourneys
{
    private const string Editor = "BuildingRoomEditorUI", ChooseHead = "BuildingRoomChooseActionHead", MoveHead = "BuildingRoomMoveHead";
    private const string Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const int FloorLamp = 401;

    // By night the standing lamp, moved from its corner to the left wall, lights the floor round its foot there, by the room's
    // view and again once the owner has left and come back.
    [Fact]
    public Task A_standing_lamp_moved_to_another_place_lights_the_floor_round_it_by_night() => Journey.Run(Start.InTown.AtHour(22).AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var lamp = game.Piece(FloorLamp);
        var spot = game.FloorPoint(1, 9);
        // Floor round the spot, on the side of the room.
        Vector3[] round = [spot + new Vector3(0.6f, 0, 0), spot + new Vector3(0.5f, 0, 0.5f), spot + new Vector3(0.5f, 0, -0.5f)];
        game.Play(1);
        var unlit = Brightness(game, game.Screenshot("room-lamp-elsewhere"), round);

        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        game.Click(game.PointOf(lamp.GetCurGoWroldPosition() + Vector3.UnitY * 1.2f));
        game.Click(ChooseHead, "node/moveBtn");
        game.DragPiece(lamp, spot - new Vector3(0.06f, 0, 0.06f), 1.2f);
        game.Click(MoveHead, "node/sureBtn");
        game.WaitFor(() => lamp.GetBuildingData().p_posanddir.p_pos.p_posx == 1 && lamp.GetBuildingData().p_posanddir.p_pos.p_posy == 9,
            "the lamp to stand by the left wall");
        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
        game.Play(1);
        var lit = Brightness(game, game.Screenshot("room-lamp-moved"), round);
        Assert.True(lit > unlit + 25, $"The floor round the moved lamp is {lit:F0} bright, and was {unlit:F0} before the lamp stood there.");

        game.WalkOutAndBackIn();
        game.Play(1);
        var again = Brightness(game, game.Screenshot("room-lamp-moved-again"), round);
        Assert.True(again > unlit + 25, $"Back in the room the floor round the moved lamp is {again:F0} bright, {unlit:F0} without it.");
    });

    /// <summary>The mean of red, green and blue, 0 to 255, at those of the points that the picture shows with nothing before them.</summary>
    private static float Brightness(Game game, Snapshot picture, Vector3[] points)
    {
        var camera = Global.cameraMgr.GetWorldCamera();
        var seen = new List<float>();
        foreach (var point in points)
        {
            var onScreen = camera.WorldToScreen(point);
            var ray = camera.ScreenRay(new Vector2(onScreen.X, onScreen.Y));
            if (onScreen.Z > 0 && Collisions.CastRay(ray, out var hit, 30, triggers: false) && Vector3.Distance(hit.Point, point) < 0.05f)
            {
                var colour = picture[new Vector2(onScreen.X, onScreen.Y)];
                seen.Add((colour.R + colour.G + colour.B) * 255f / 3);
            }
        }

        Assert.True(seen.Count > 0, $"None of the floor round the lamp's spot is in the picture, the camera at {camera.Node.Position}.");
        return seen.Average();
    }
}
