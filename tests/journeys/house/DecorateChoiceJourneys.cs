using Module;
using World;

namespace Purrlieu.Journeys;

public class DecorateChoiceJourneys
{
    private const string Editor = "BuildingRoomEditorUI", ChooseHead = "BuildingRoomChooseActionHead";
    private const string Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const int FloorLamp = 401;

    // The floor lamp stands between the bookcase and the gramophone, and its buttons reach across to the bookcase: the lamp
    // tapped is the one chosen, and it shows so, its bright shade as well as its thin pole, on which a faint glow was lost.
    [Fact]
    public Task In_Decorate_the_floor_lamp_tapped_is_chosen_and_shows_it_shade_and_pole() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        var lamp = game.Piece(FloorLamp);
        var foot = lamp.GetCurGoWroldPosition();
        var (pole, shade) = (game.PointOf(foot + (Vector3.UnitY * 0.6f)), game.PointOf(foot + (Vector3.UnitY * 1.4f)));
        var before = game.Screenshot("editor-floor-lamp-not-chosen");

        game.Click(pole);
        game.WaitForWindow(ChooseHead);
        game.Play(0.5);
        var after = game.Screenshot("editor-floor-lamp-chosen");

        var move = Game.ScreenBox(game.Node(ChooseHead, "node/moveBtn"));
        Assert.True(MathF.Abs(move.Center.X - pole.X) < 40, $"The buttons stand at {move.Center}, not over the lamp at {pole}");
        foreach (var (part, at) in new[] { ("pole", pole), ("shade", shade) })
        {
            var contrast = Game.Contrast(after[at], before[at]);
            Assert.True(contrast > 1.25, $"The chosen lamp's {part} looks as it did: {before[at]} then {after[at]} (contrast {contrast:0.00})");
        }

        // Let go, it looks as it did.
        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        var again = game.Look();
        Assert.True(Game.Contrast(again[shade], before[shade]) < 1.05, $"The lamp's shade still glows: {before[shade]} then {again[shade]}");
    });
}
