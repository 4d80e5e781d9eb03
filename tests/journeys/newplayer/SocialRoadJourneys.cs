using Purrlieu.Engine;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.NewPlayerSteps;

namespace Purrlieu.Journeys;

/// <summary>A newcomer's way to other players: a friend found by name, a private talk, where the friend is, the news mail and the flowers that found a family.</summary>
public class SocialRoadJourneys
{
    private const string Resident = "Otto";

    [Fact]
    public Task A_new_player_befriends_a_resident_talks_to_it_and_learns_where_it_is() => Journey.Run(Start.NewPlayer.WithResidents(1), game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_friends");
        game.WaitForText("No friends yet. Find someone to play with!");
        game.ClickText("Find friends");
        game.ClickText("A player's name");
        game.Type(Resident);
        game.ClickText("Search");
        game.ClickText("Add");
        game.WaitForText("Asked");
        game.ClickPicture(CloseButton);

        // The list tells where the friend is, not a house number that every friend shares.
        game.WaitForText($"{Resident} (No. 10001)");
        game.WaitForText("Online · in town");
        game.Screenshot("newplayer-social-friends");

        // The chat window has a close button of its own, over the friends window that opened it.
        game.ClickPicture("icon_chat");
        game.WaitForText($"Talking to {Resident} (10001)");
        game.ClickPicture(CloseButton);
        game.WaitFor(() => !game.SeesText($"Talking to {Resident} (10001)"), "the chat window to close");
        game.WaitForText("Find friends");

        game.ClickPicture("icon_chat");
        game.WaitForText($"Talking to {Resident} (10001)");
        game.ClickText("Say something");
        game.Type("Hello!");
        game.PressKey(Key.Enter);
        game.WaitForText("to you:");
        game.Play(0.5);
        game.Screenshot("newplayer-social-talk");

        // The row beside a short line is empty: a tap there opens no menu.
        game.ClickScreen(0.42f, 0.104f);
        game.Play(0.5);
        Assert.DoesNotContain("Visit", game.ScreenTexts());

        game.ClickText($"{Resident}（10001）");
        game.WaitForText("Visit");
        Assert.All(new[] { "Talk", "Block" }, action => Assert.Contains(action, game.ScreenTexts()));
        game.Screenshot("newplayer-social-name-menu");
        game.ClickText("Visit");
        game.WaitForText($"{Resident} is here with you, in town. Go to them?");
        game.Screenshot("newplayer-social-travel");
        game.ClickText("OK");
        game.Play(2);

        game.CloseWhatPoppedUp();
        Assert.DoesNotContain($"Talking to {Resident} (10001)", game.ScreenTexts());
        game.Screenshot("newplayer-social-after-travel");
    });

    [Fact]
    public Task The_news_mail_leads_to_the_towns_notice_board() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_mail");
        game.ClickText("News from the town hall");
        var link = game.WaitForLink("the town's notice board");
        game.Play(0.5);
        game.Screenshot("newplayer-social-news-mail");
        game.Click(link);

        var page = game.WaitFor(() => game.OpenedAddresses.LastOrDefault(), "the notice board to open");
        Assert.Contains("The town's notice board", WebPage.Read(page));
    });

    [Fact]
    public Task The_family_window_sends_a_newcomer_to_the_baker_for_the_flowers_that_found_a_family() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_family");
        game.WaitForText("Buy a bunch of flowers from the baker");
        game.Screenshot("newplayer-social-family");
        game.ClickPicture(CloseButton);
        game.CloseWhatPoppedUp();

        // The bakery is across the plaza from where a newcomer arrives: round the fountain on its left, then up to the baker.
        game.TurnView(-67);
        game.PushStick(0, 2.5);
        game.TurnView(67);
        game.PushStick(0, 2.1);
        game.TurnView(-26);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture("icon_hand"), atMostSeconds: 3), "The baker offered nothing.");
        game.ClickPicture("icon_hand");
        game.WaitForText("Fresh buns!");
        game.ClickPicture("item_flower_bunch");
        game.WaitForText("Bunch of Flowers");
        game.Screenshot("newplayer-social-flowers");
        game.ClickText("Buy");
        game.CloseWhatPoppedUp();

        game.ClickText("Bag");
        game.ClickText("Supplies");
        game.WaitForPicture("item_flower_bunch");
        game.Screenshot("newplayer-social-flowers-in-bag");
    });
}
