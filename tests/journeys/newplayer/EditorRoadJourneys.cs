using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>A new player decorating the own room with the shop open.</summary>
public partial class EditorRoadJourneys
{
    private const string Armchair = "fur_armchair", Turn = "icon_reset", SetDown = "icon_check", Store = "icon_bag";

    [Fact]
    public Task A_piece_just_bought_from_the_shop_shows_clear_of_the_floor_wall_and_ceiling_row() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeAnArmchairFromTheShop(game);
        game.Screenshot("editor-shop-new-piece");

        // The armchair set down shows as much of itself with the shop back as once the shop is folded away, a moment later in
        // the same light of the hour.
        game.ClickPicture(SetDown);
        game.WaitForText("Floor");
        game.Play(1);
        var shown = game.Screenshot("editor-shop-piece-set-down");
        game.ClickText("Hide");
        game.WaitFor(() => !game.SeesText("Hide"), "the shop to fold away");
        game.Play(0.5);
        var folded = game.Screenshot("editor-shop-folded");
        var (whole, seen) = ArmchairPixels(folded, shown);
        Assert.True(whole > LeastArmchair, $"Only {whole} pixels of the armchair's teal showed with the shop folded away.");
        Assert.True(seen > whole * ShownShare, $"Of the armchair's {whole} pixels, {seen} show with the shop's row and list over the room.");
    });

    /// <summary>Walks into the own room, opens Decorate and its shop, and picks an armchair, which comes down to be set down.</summary>
    internal static void TakeAnArmchairFromTheShop(Game game)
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
    }

    // The share of the armchair that shows with the shop back, its row and list over the room, and the least of the armchair
    // that shows with them folded away, in pixels of every second row and column.
    private const double ShownShare = 0.9;
    private const int LeastArmchair = 1000;

    // The share of the screen's height, from its foot, in which the new piece comes down and the shop lies: below the window and
    // the painting on the back wall, whose sky is as blue green as the armchair.
    private const float Floor = 0.55f;

    // The pixels of teal low on the screen with the shop folded away, and how many of them are teal still with it back. The shop's
    // buttons and list add none: the pixels that they cover lose their teal, and the list's own picture of the armchair lies where
    // the room shows no teal once the shop is folded.
    private static (int Whole, int Seen) ArmchairPixels(Snapshot folded, Snapshot shown)
    {
        var (whole, seen) = (0, 0);
        for (var y = 0; y < Screen.Height * Floor; y += 2)
        {
            for (var x = 0; x < Screen.Width; x += 2)
            {
                if (IsTeal(folded[x, y]))
                    (whole, seen) = (whole + 1, seen + (IsTeal(shown[x, y]) ? 1 : 0));
            }
        }

        return (whole, seen);
    }

    // A teal as the room's light leaves it at every hour, warm by day and blue by night: green and blue both well over red.
    private static bool IsTeal(Color colour) => colour.G > colour.R + TealOverRed && colour.B > colour.R + TealOverRed;

    private const float TealOverRed = 0.1f;
}
