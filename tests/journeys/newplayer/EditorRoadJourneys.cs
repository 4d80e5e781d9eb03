using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>A new player decorating the own room with the shop open.</summary>
public class EditorRoadJourneys
{
    // Pixels up the screen above which the shop's list shows nothing.
    private const int OverTheList = 200;

    private const string Armchair = "fur_armchair", Turn = "icon_reset", SetDown = "icon_check", Store = "icon_bag";

    [Fact(Skip = "Its count of the armchair's teal falls as the room's light follows the hour, though the chair shows whole; to be measured another way")]
    public Task A_piece_just_bought_from_the_shop_shows_clear_of_the_floor_wall_and_ceiling_row() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkIntoTheOwnRoom();
        game.ClickText("Decorate");
        game.Play(1);
        game.ClickText("Shop");
        game.Play(1);
        game.ClickText("Seats");
        game.Play(0.5);
        game.ClickPicture(Armchair);
        game.Play(1);
        var placing = game.Screenshot("editor-shop-new-piece");

        // The armchair, seen whole while it is placed, is seen whole still once it is set down and the shop is back.
        game.ClickPicture(SetDown);
        game.WaitForText("Floor");
        game.Play(1);
        var placed = game.Screenshot("editor-shop-piece-set-down");
        var (whole, seen) = (ArmchairPixels(placing), ArmchairPixels(placed));
        // While it is placed, the teal rounds of its buttons add to it, by a fifth or so where they lie beside it; a piece under the
        // row or the list loses far more.
        Assert.True(seen > whole * 0.7, $"Of the armchair's {whole} pixels, {seen} show over the shop's row.");
    });

    // The pixels of the armchair's teal over the shop's list, whose own picture of the armchair lies lower.
    private static int ArmchairPixels(Snapshot picture)
    {
        var count = 0;
        for (var y = OverTheList; y < Screen.Height; y += 2)
        {
            for (var x = 0; x < Screen.Width; x += 2)
                count += IsTeal(picture[x, y]) ? 1 : 0;
        }

        return count;
    }

    private static bool IsTeal(Color colour) => colour.G > 0.6f && colour.B > 0.5f && colour.R < 0.55f && colour.G > colour.R + 0.2f;
}
