using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;
using Module;

namespace Purrlieu.Journeys;

// A new piece drawn about the room by the finger, with the buttons that set it down, turn it and store it over it.
public partial class EditorRoadJourneys
{
    [Fact]
    public Task A_new_armchair_drawn_to_the_front_of_the_room_keeps_its_buttons_over_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeAnArmchairFromTheShop(game);
        SceneObject Armchair() => game.WaitFor(() => Global.buildingRoomCityMgr.GetCreateNewBuilding()?.p_buildingModel?.p_ModelObject);

        // Taken by its middle and drawn down to the left, to the front of the room.
        game.Press(Middlemost(PointsDrawn(game, Armchair())));
        game.MoveTo(new Vector2(0.36f, 0.3f) * new Vector2(Screen.Width, Screen.Height), frames: 20);
        game.Release();
        game.Play(1);
        game.Screenshot("armchair-buttons-at-the-front");

        // Its buttons stand in the middle over its top as it is drawn, just clear of it.
        var buttons = MoveButtons(game);
        var drawn = PointsDrawn(game, Armchair());
        var (top, left, right) = (drawn.Max(point => point.Y), drawn.Min(point => point.X), drawn.Max(point => point.X));
        Assert.True(buttons.Y >= top - SampleSlack && buttons.Y <= top + NearOver && buttons.Center.X > left && buttons.Center.X < right,
            $"The buttons at {buttons.Min}-{buttons.Max} stood {buttons.Y - top:F0} pixels over the armchair drawn from {left:F0} to {right:F0} up to {top:F0}.");
    });

    [Fact]
    public Task The_sofa_drawn_in_one_quick_stroke_in_Decorate_comes_down_where_the_finger_lifts() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkIntoTheOwnRoom();
        game.ClickText("Decorate");
        game.Play(1);
        SceneObject Sofa() => game.Piece(302).p_buildingModel!.p_ModelObject!;
        game.Click(Middlemost(PointsDrawn(game, Sofa())));
        game.ClickText("Move");
        game.Play(1);

        // Taken by its middle and drawn forward and to the left, the finger lifting in the frame that it gets there.
        var taken = Middlemost(PointsDrawn(game, Sofa()));
        var to = taken + new Vector2(-0.12f * Screen.Width, -0.15f * Screen.Height);
        game.Flick(taken, to);
        game.Play(1);
        game.Screenshot("sofa-drawn-in-one-stroke");
        var middle = Middlemost(PointsDrawn(game, Sofa()));
        Assert.True(Vector2.Distance(middle, to) < UnderTheFinger, $"Drawn from {taken} to {to}, the sofa's middle showed at {middle}.");
    });

    // How far from where the finger lifted the middle of the piece that it drew may show, in pixels: a piece goes by whole
    // tiles of the floor.
    private const float UnderTheFinger = 40;

    // How far over the top of a piece being moved its buttons may stand, in pixels, and how far its top as found between the
    // points at which it is looked for may lie below its real top.
    private const float NearOver = 24, SampleSlack = 10;

    /// <summary>
    /// Where the row of buttons over a piece being moved is drawn, in the pointer's pixels: as high as its buttons, and as wide
    /// as turn and store, which stand in its middle.
    /// </summary>
    private static Rect MoveButtons(Game game)
    {
        var (turn, store) = (Game.ScreenBox(game.WaitForPicture(Turn)), Game.ScreenBox(game.WaitForPicture(Store)));
        return turn.Including(store).Including(Game.ScreenBox(game.WaitForPicture(SetDown)) with { X = store.X, Width = store.Width });
    }
}
