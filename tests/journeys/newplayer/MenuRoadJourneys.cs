/*
 * Drives the corner menu as a new player would, through clicks and the texts then on screen, in
 * two separate journeys that each start from a new player. One opens a letter in the mailbox,
 * takes its coins and checks the balance and the list left behind. The other tries to buy in the
 * gold shop, expects a refusal with the balance unchanged, and then measures where the refusal is
 * drawn.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>What the corner menu holds for a newcomer beyond the other roads: the welcome gift in the mail, and the gold shop.</summary>
public class MenuRoadJourneys
{
    private const string Gift = "A welcome gift", News = "News from the town hall", NotHere = "That is not available here.";

    [Fact]
    public Task The_welcome_letter_in_the_mail_hands_over_its_coins_and_leaves_the_mailbox() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_mail");
        game.WaitForText(Gift);
        game.WaitForText(News);
        game.Play(0.5);
        game.Screenshot("newplayer-menu-mailbox");

        game.ClickText(Gift);
        game.WaitForText("Purrlieu post");
        game.WaitForText("Take");
        game.Play(0.5);
        game.Screenshot("newplayer-menu-gift-letter");
        // Compares whole texts, so a balance such as 5200 would not pass for the letter's 200.
        Assert.Contains("200", game.ScreenTexts());

        game.ClickText("Take");
        // The newcomer's 5000 coins plus the letter's 200.
        game.WaitForText("5200");
        game.WaitFor(() => !game.SeesText("Purrlieu post"), "the letter to close");
        game.Play(0.5);
        game.Screenshot("newplayer-menu-gift-taken");
        // The news letter still being listed shows that the gift left an open mailbox, rather than
        // the whole list having gone.
        Assert.DoesNotContain(Gift, game.ScreenTexts());
        Assert.Contains(News, game.ScreenTexts());
    });

    [Fact]
    public Task The_gold_shop_in_the_menu_lists_its_offers_and_says_that_none_is_sold_here() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickText("Shop");
        game.WaitForText("Gold Shop");

        // The offers come into the list one after another.
        foreach (var price in new[] { "¥6", "¥30", "¥648" })
            game.WaitForText(price);
        game.Play(0.5);
        game.Screenshot("newplayer-menu-gold-shop");

        game.ClickText("¥6");
        game.WaitForText(NotHere);
        game.Screenshot("newplayer-menu-gold-shop-refused");
        // The starting balance, so the refused click took and gave nothing.
        Assert.Contains("5000", game.ScreenTexts());

        // Told alone, the word stands clear of the offers, beside the last one rather than over its edge, also the biggest one's.
        game.WaitFor(() => !game.SeesText(NotHere), "the word to go");
        game.ClickText("¥648");
        game.Play(0.5);
        game.Screenshot("gold-shop-word-beside-the-offers");
        var letters = game.LettersOf(NotHere);
        // Several pictures may share this name; the one behind the word is the one that holds the
        // centre of its letters, and First throws if none does.
        var pill = game.PlacesOfPicture("pill").First(place => place.Contains(letters.Center));
        var offers = Scenes.Roots.SelectMany(root => root.GetAllBelow<TextureWidget>())
            .Where(offer => offer is { IsLive: true, Node.Name: "bgtex" }).Select(offer => Game.ScreenBox(offer.Node)).ToList();
        // Assert.All passes on an empty list, so without this the overlap check would prove
        // nothing if no offer were found.
        Assert.NotEmpty(offers);
        Assert.All(offers, offer => Assert.False(offer.Overlaps(pill), $"The word that no gold is sold here, at {pill}, lies over an offer at {offer}"));
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesText("Gold Shop"), "the gold shop to close");
    });
}
