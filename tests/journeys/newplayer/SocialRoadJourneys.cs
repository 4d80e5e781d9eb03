using System.Numerics;
using System.Text.RegularExpressions;
using Purrlieu.Engine;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.NewPlayerSteps;

namespace Purrlieu.Journeys;

/// <summary>A newcomer's way to other players: a friend found by name, a private talk, where the friend is, the news mail, the flowers that found a family, a party at home, a hug, and a family that two found and a third joins.</summary>
public class SocialRoadJourneys
{
    private const string Resident = "Otto";
    private const int Boy = 1;
    private const string SevenDays = "Seven-day check-in";
    private const string WalkedApart = "That player is not close enough.";

    // How far under a name plate a person's body is drawn, in pixels.
    private const float BodyBelowPlate = 110;

    // Those who stroll up the hill and over its court; a plate that moves less than this many pixels in so many frames stands.
    private static readonly string[] Strollers = ["Clover", "Arlo"];
    private const float StandingWithin = 2;
    private const int StandingFrames = 20;

    // A plate that moves more than this many pixels from one frame to the next belongs to one who walks.
    private const float WalkingOver = 1;

    // So long a newcomer looks over each page of a menu before he chooses.
    private const int ReadingSeconds = 6;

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

        // The list tells the line the friend is on, and where.
        game.WaitForText($"{Resident} (No. 10001)");
        game.WaitForText("Online · line 1 · in town");
        game.Play(0.5);
        game.Screenshot("newplayer-social-friends");

        // The friend's portrait is a boy's, and the corner's the newcomer's own face beside it, not the same boy's.
        Assert.True(game.PicturesShown("touxiang_nan") == 1, "The friend has no boy's portrait, or the corner shows it too");
        Assert.True(FirstLookRoadJourneys.FacesOf(Boy).Any(face => game.PicturesShown(face) > 0), "The corner shows no face of the player's own");

        // The chat window has a close button of its own, over the friends window that opened it.
        game.ClickPicture("icon_chat");
        game.WaitForText($"Talking to {Resident} (10001)");
        game.ClickPicture(CloseButton);
        game.WaitFor(() => !game.SeesText($"Talking to {Resident} (10001)"), "the chat window to close");
        game.WaitForText("Find friends");

        // The field has the keyboard as the chat opens: what the player types goes into it.
        game.ClickPicture("icon_chat");
        game.WaitForText($"Talking to {Resident} (10001)");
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

        // The chat strip at the foot of the screen opens the chat again, on the friend's last line but with no menu for it
        // that nobody asked for; the whole town's channel is a tab away.
        game.ClickPicture("icon_chat");
        game.WaitForText($"Talking to {Resident} (10001)");
        game.Play(1);
        Assert.DoesNotContain("Visit", game.ScreenTexts());
        game.ClickText("Line 1");
        game.Type("Hello, everyone!");
        game.PressKey(Key.Enter);
        game.WaitForText("Hello, everyone!");
        game.Play(0.5);
        game.Screenshot("newplayer-social-room");
        game.ClickPicture(CloseButton);
        game.WaitFor(() => !game.SeesText("Say something"), "the chat window to close");
        game.WaitForText("Hello, everyone!");
    });

    /// <summary>
    /// A resident who asks a newcomer to be friends is told online on the line they share, and once the newcomer agrees, the
    /// list of friends says the same of it at the same moment and then where it is, where it said only where.
    /// </summary>
    [Fact]
    public Task One_who_asked_to_be_friends_is_online_alike_in_the_requests_and_among_the_friends() =>
        Journey.Run(Start.NewPlayer.WithResidents(1).AtLowQuality(), game =>
        {
            game.Skip(TimeSpan.FromMinutes(6));
            game.OpenMenu();
            game.ClickPicture("icon_friends");
            game.ClickText("Requests");
            var asked = game.WaitFor(() => game.ScreenTexts().FirstOrDefault(text => text.StartsWith("Online", StringComparison.Ordinal)), "the request");
            game.ClickPicture("icon_check");
            game.WaitForText("No one has asked you to be friends yet.");

            // The tab of friends, over that of recent players, rather than the window's title of the same word.
            var recent = game.LettersOf("Recent").Center;
            game.Click(game.PlacesOfText("Friends").MinBy(tab => MathF.Abs(tab.X - recent.X)));
            var befriended = game.WaitFor(() => game.ScreenTexts().FirstOrDefault(text => text.StartsWith("Online", StringComparison.Ordinal)), "the friend");
            game.Play(0.5);
            game.Screenshot("friend-online-alike");
            Assert.StartsWith(asked, befriended);
        });

    [Fact]
    public Task The_news_mail_leads_to_the_towns_notice_board() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_mail");
        game.WaitForText("A welcome gift");
        game.Play(0.5);
        game.Screenshot("newplayer-social-mailbox");
        game.ClickText("News from the town hall");
        var link = game.WaitForLink("the town's notice board");
        game.Play(0.5);
        game.Screenshot("newplayer-social-news-mail");
        game.Click(link);

        var page = game.WaitFor(() => game.OpenedAddresses.LastOrDefault(), "the notice board to open");
        Assert.Contains("The town's notice board", WebPage.Read(page));
    });

    [Fact]
    public Task A_mail_is_dated_alike_in_the_mailbox_and_in_the_letter() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_mail");
        game.WaitForText("A welcome gift");
        game.Play(0.5);
        game.Screenshot("mail-dates-in-the-mailbox");
        var dates = game.ScreenTexts().Where(IsDate).ToList();
        game.ClickText("News from the town hall");
        game.WaitForLink("the town's notice board");
        game.Play(0.5);
        game.Screenshot("mail-date-in-the-letter");
        dates.AddRange(game.ScreenTexts().Where(IsDate));
        var ways = dates.Select(date => Regex.Replace(date, @"\d", "0")).Distinct().ToList();
        Assert.True(ways.Count == 1, $"The mails are dated in {ways.Count} ways: {string.Join(", ", dates.Distinct())}");
    });

    private static bool IsDate(string text) => Regex.IsMatch(text, @"^\d{4}\D\d{2}\D\d{2}$");

    [Fact]
    public Task The_family_window_sends_a_newcomer_to_the_baker_for_the_flowers_that_found_a_family() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_family");
        game.WaitForText("Buy a bunch of flowers from the baker");
        game.Screenshot("newplayer-social-family");
        game.ClickPicture(CloseButton);
        game.CloseWhatPoppedUp();

        // The bakery is across the plaza from where a newcomer arrives.
        game.HeadForTheBaker();
        game.ClickText("Shop");
        game.WaitForText("Fresh buns!");

        // Whichever goods is tapped, its Buy button waits at the same place.
        game.ClickPicture("item_carrot_seed");
        game.WaitForText("Each:");
        game.Play(0.5);
        game.Screenshot("newplayer-social-seeds-to-buy");
        var seedsBuy = Vector2.Round(Game.ScreenBox(game.WaitForText("Buy")).Center);
        game.Escape();
        game.WaitFor(() => !game.SeesText("Each:"), "the seeds' panel to close");
        game.ClickPicture("item_flower_bunch");
        game.WaitForText("Bunch of Flowers");
        game.Play(0.5);
        game.Screenshot("newplayer-social-flowers");
        Assert.Equal(seedsBuy, Vector2.Round(Game.ScreenBox(game.WaitForText("Buy")).Center));
        game.ClickText("Buy");
        // The shop closes itself once the purchase is answered, which may come a moment later.
        game.WaitForText("4900");
        game.CloseWhatPoppedUp();

        game.ClickText("Bag");
        game.ClickText("Supplies");
        game.WaitForPicture("item_flower_bunch");
        game.Screenshot("newplayer-social-flowers-in-bag");
    });

    [Fact]
    public Task Two_newcomers_hug_where_they_arrive_and_found_a_family_on_the_hill_which_a_third_joins() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play("annie", game =>
        {
            Meet(game, "bobby");
            TapPerson(game, "bobby");
            game.ClickText("Play");
            game.WaitForPicture("together_hug");
            game.Play(0.5);
            game.Screenshot("newplayer-social-actions-for-two");
            game.ClickText("Hug");
            game.WaitForText("Invitation sent: hug");
            game.WaitForSignal("hugging");
            game.Play(1);
            game.Screenshot("newplayer-social-hug");

            AskToFoundOnTheCourt(game, "bobby");
            game.WaitForText("Your family is founded. Welcome home!");
            game.Screenshot("newplayer-social-family-founded");
            game.Signal("founded");

            // A third newcomer who comes up the hill is invited in.
            game.WaitForSignal("carol on the court");
            game.CloseGreetings();
            TapPerson(game, "carol");
            game.ClickText("Invite");
            game.WaitForSignal("carol joined");
            game.Play(1);
            game.Screenshot("newplayer-social-family-joined");
        }),
        stage.Play("bobby", game =>
        {
            Meet(game, "annie");
            game.WaitForText("asks you for a hug!");
            game.ClickText("Join");
            game.Signal("hugging");

            HeadForTheCourt(game, "annie");
            // The question, which runs against a clock, comes alone over a window that was open, which waits below it.
            game.OpenMenu();
            game.ClickText("First week");
            game.WaitForText(SevenDays);
            game.WaitForText("Found a family together?");
            game.Play(0.5);
            game.Screenshot("newplayer-social-family-asked");
            Assert.DoesNotContain(SevenDays, game.ScreenTexts());
            game.ClickText("Let's do it!");
            game.WaitForText("Your family is founded. Welcome home!");
        }),
        ArrivesOnceSignalled(stage, "founded", "carol", game =>
        {
            HeadForTheCourt(game, "annie");
            game.WaitForText("invites you to join their family.");
            game.Screenshot("newplayer-social-family-invited");
            game.ClickText("Join");
            game.WaitForText("Welcome to the family!");
            game.Signal("carol joined");
        })));

    [Fact]
    public Task Two_newcomers_who_walk_apart_while_one_asks_the_other_to_found_a_family_are_told_so() =>
        Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
            stage.Play("annie", game =>
            {
                AskToFoundOnTheCourt(game, "bobby");

                // The window holds the stick; closed by its red button it leaves the question open, and its asker walks off.
                game.ClickPicture(CloseButton);
                game.PushStick(180, 3);
                ToldTheyWalkedApart(game, "You took back the invitation.", "Your invitation was turned down.");
            }),
            stage.Play("bobby", game =>
            {
                HeadForTheCourt(game, "annie");
                game.WaitForText("Found a family together?");
                game.WaitFor(() => !game.SeesText("Found a family together?"), "the question to go as the other walks away");
                ToldTheyWalkedApart(game, "The invitation was taken back.", "You turned the invitation down.");
            })));

    /// <summary>Meets a resident who stops by on the court, founds a family with him, flowers bought on the spot, and waits out the founders' scene.</summary>
    private static string FoundAFamilyWithAStroller(Game game)
    {
        HeadForTheCourt(game);
        var resident = WaitForSomeoneStanding(game, Strollers);
        TapPerson(game, resident);
        game.WaitFor(() => game.SeesText("Found"), TimeSpan.FromSeconds(10), $"{resident}'s menu after a tap on him");
        game.ClickText("Found");
        game.WaitForText("Bunch of Flowers");
        game.ClickText("Buy");
        game.WaitForText("Your family is founded. Welcome home!");
        game.WaitFor(() => !game.SeesText("Your family is founded. Welcome home!"), TimeSpan.FromSeconds(30), "the founders' scene to end");
        game.Play(0.5);
        return resident;
    }

    /// <summary>Meets the other on the court, taps them and asks them to found a family, buying the flowers on the spot.</summary>
    private static void AskToFoundOnTheCourt(Game game, string other)
    {
        HeadForTheCourt(game, other);
        TapPerson(game, other);
        game.ClickText("Found");
        game.WaitForText("Bunch of Flowers");
        game.ClickText("Buy");
        game.WaitForText("Waiting for an answer");
    }

    /// <summary>The tip after a founding that ended as the two walked apart says so, not that either of them gave it up.</summary>
    private static void ToldTheyWalkedApart(Game game, params string[] wrongs)
    {
        game.WaitForText(WalkedApart);
        game.Screenshot($"newplayer-social-apart-{game.Player}");
        Assert.All(wrongs, wrong => Assert.DoesNotContain(wrong, game.ScreenTexts()));
    }

    [Fact]
    public Task A_newcomer_alone_founds_a_family_on_the_hill_with_a_resident_who_stops_by() => Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_family");
        game.WaitForText("meet on the court at the top of Windmill Hill, and tap the other player.");
        HeadForTheCourt(game);
        game.Screenshot("newplayer-social-alone-on-the-court");

        // Townspeople who stroll over the court stop by the newcomer, clear of him, within a minute or two; a tap on the first meets him.
        var resident = WaitForSomeoneStanding(game, Strollers);
        game.Screenshot("newplayer-social-alone-stopped-by");
        TapPerson(game, resident);
        game.WaitFor(() => game.SeesText("Found"), TimeSpan.FromSeconds(10), $"{resident}'s menu after a tap on him");

        game.Play(0.5);
        game.Screenshot("newplayer-social-alone-found");
        game.ClickText("Found");

        // Without flowers, the shop offers them at once.
        game.WaitForText("Bunch of Flowers");
        game.Play(0.5);
        game.Screenshot("newplayer-social-alone-flowers");
        game.ClickText("Buy");
        game.WaitForText("Waiting for an answer");
        game.WaitForText("Your family is founded. Welcome home!");
        game.Play(1);
        game.Screenshot("newplayer-social-alone-founded");
    });

    // After the founders' scene the family window shows the family, not how to found one, and the partner, who stays in
    // view, still opens her menu at a tap.
    [Fact]
    public Task A_newcomer_who_founds_a_family_with_a_resident_finds_it_in_the_family_window_and_still_taps_her() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            var resident = FoundAFamilyWithAStroller(game);
            game.Screenshot("newplayer-social-after-founding");
            Assert.Contains(resident, game.ScreenTexts());

            game.OpenMenu();
            game.ClickPicture("icon_family");
            game.WaitFor(() => game.ScreenTexts().Any(text => text.StartsWith("Day ", StringComparison.Ordinal)), "the family window");
            Assert.DoesNotContain("Take me there", game.ScreenTexts());
            game.Screenshot("newplayer-social-family-window-after-founding");
            game.ClickPicture(CloseButton);
            game.CloseWhatPoppedUp();

            TapPerson(game, resident);
            game.WaitFor(() => game.SeesLabel("Play"), TimeSpan.FromSeconds(10), $"{resident}'s menu after a tap on her after the founding");
        });

    // A resident of one's own family, carried on one's back and put down by night with the cat along, then asked for a
    // hug, hugs back as any other does.
    [Fact]
    public Task A_resident_of_ones_family_put_down_after_a_piggyback_and_asked_for_a_hug_hugs_back() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality().AtHour(22), game =>
        {
            game.TakeTheCatAlong();
            var resident = FoundAFamilyWithAStroller(game);

            PlayTogetherJourneys.AskTogether(game, resident, "Piggyback", () => game.SeesPicture("icon_put_player"));
            game.Play(2);
            game.ClickPicture("icon_put_player");
            game.Play(3);
            game.Screenshot("newplayer-social-family-put-down");

            // Put down, she steps back from him, so a tap may meet her on her way and miss; he taps again, lower under her name.
            PlayTogetherJourneys.AskTogether(game, resident, "Hug", () => game.Me.GetAction() == "act_hug");
            game.Screenshot("newplayer-social-family-hug");
        });

    [Fact]
    public Task A_newcomer_taps_a_resident_who_strolls_over_the_court_walks_up_to_it_and_founds_a_family() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            HeadForTheCourt(game);

            // A tap on one who is on his way walks the newcomer up to him, who stops for a visitor, and his menu opens.
            var resident = WaitForSomeoneWalking(game, Strollers);
            game.Screenshot("newplayer-social-stroller-tapped");
            TapPerson(game, resident);
            game.WaitFor(() => game.SeesText("Found"), TimeSpan.FromSeconds(15), $"{resident}'s menu after a tap on him");
            resident = WhoseMenu(game);
            game.Play(0.5);
            game.Screenshot("newplayer-social-stroller-menu");
            game.ClickText("Found");
            game.WaitForText("Bunch of Flowers");
            game.ClickText("Buy");
            game.WaitForText("Your family is founded. Welcome home!");

            // The tip beside the window says what the other did, not a second time that the family is founded.
            game.WaitForText("Your invitation was accepted!");
            Assert.Single(game.ScreenTexts(), text => text.Contains("founded", StringComparison.Ordinal));
            game.Play(0.5);
            game.Screenshot("newplayer-social-stroller-founded");
        });

    // One who stops for a visitor who tapped him stays while his menu is open and the visitor reads it, and what the visitor
    // then chooses in it is answered.
    [Fact]
    public Task A_resident_tapped_on_his_way_waits_while_the_newcomer_reads_his_menu_and_hugs_him() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            var resident = TapAStrollerAndReadHisMenu(game, "Play");
            game.ClickText("Play");
            game.WaitForPicture("together_hug");
            ReadsAWhile(game, resident, "together_hug");
            game.Screenshot("newplayer-social-stroller-play");
            game.ClickPicture("together_hug");
            game.WaitForText("Invitation sent: hug");
            game.WaitFor(() => !game.SeesPicture("together_hug"), TimeSpan.FromSeconds(10), "the hug to begin");
            game.Play(0.5);
            game.Screenshot("newplayer-social-stroller-hug");
            Assert.Contains(resident, game.ScreenTexts());
            Assert.DoesNotContain(WalkedApart, game.ScreenTexts());
        });

    [Fact]
    public Task A_resident_tapped_on_his_way_waits_while_the_newcomer_reads_his_menu_and_the_flowers_offer_and_founds_a_family() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            TapAStrollerAndReadHisMenu(game, "Found");
            game.ClickText("Found");
            game.WaitForText("Bunch of Flowers");
            game.Linger(ReadingSeconds);
            game.ClickText("Buy");
            game.WaitForText("Your family is founded. Welcome home!");
            game.Play(0.5);
            game.Screenshot("newplayer-social-stroller-founded-after-reading");
        });

    [Fact]
    public Task A_newcomer_holds_a_party_at_home_and_a_resident_comes_to_like_it() => Journey.Run(Start.NewPlayer.WithResidents(1), game =>
    {
        game.GoIntoMyRoom();

        game.ClickText("Party");
        game.WaitForText("Parties held today: 0/3");
        game.Screenshot("newplayer-social-party-hold");
        game.ClickText("Start");
        game.WaitForText("A guest likes your party!");
        game.Play(0.5);
        game.Screenshot("newplayer-social-party");
    });

    /// <summary>A player who comes into town only once another has signalled, so as not to stand among those who meet at the arrival.</summary>
    private static async Task ArrivesOnceSignalled(Stage stage, string signal, string player, Action<Game> steps)
    {
        while (!File.Exists(Path.Combine(stage.Folder, "signals", signal)))
            await Task.Delay(200);
        await stage.Play(player, steps);
    }

    /// <summary>Both stand at the arrival point, each seeing the other's name.</summary>
    private static void Meet(Game game, string other)
    {
        game.WaitForText(other);
        game.Signal(game.Player + " arrived");
        game.WaitForSignal(other + " arrived");
    }

    /// <summary>Follows the family window to the court on the hill.</summary>
    private static void HeadForTheCourt(Game game)
    {
        if (!game.SeesText("Take me there"))
        {
            game.OpenMenu();
            game.ClickPicture("icon_family");
        }

        game.ClickText("Take me there");
        game.WaitForText("Go straight to the family court?");
        game.ClickText("OK");
        game.WaitForText("Found a family here with another player.");
        game.CloseGreetings();
    }

    /// <summary>Follows the family window to the court on the hill, and waits there for the other player.</summary>
    private static void HeadForTheCourt(Game game, string other)
    {
        HeadForTheCourt(game);
        game.Signal(game.Player + " on the court");
        game.WaitForSignal(other + " on the court");
        game.WaitForText(other);
    }

    /// <summary>The name of one of those whose plate has stood still on the screen for a moment.</summary>
    private static string WaitForSomeoneStanding(Game game, string[] names)
    {
        var seen = new Dictionary<string, (Vector2 At, int Frames)>();
        string? standing = null;
        game.WaitFor(() =>
        {
            foreach (var name in names)
            {
                if (!game.ScreenTexts().Contains(name))
                {
                    seen.Remove(name);
                    continue;
                }

                var at = Game.ScreenBox(game.WaitForText(name)).Center;
                var still = seen.TryGetValue(name, out var before) && Vector2.Distance(before.At, at) < StandingWithin ? before.Frames + 1 : 0;
                seen[name] = (at, still);
                if (still >= StandingFrames)
                    standing = name;
            }

            return standing != null;
        }, TimeSpan.FromMinutes(2), "someone to stop by");
        return standing!;
    }

    /// <summary>The name of one of those whose plate moves across the screen, well within its edges.</summary>
    private static string WaitForSomeoneWalking(Game game, string[] names)
    {
        var seen = new Dictionary<string, Vector2>();
        string? walking = null;
        game.WaitFor(() =>
        {
            foreach (var name in names.Where(name => game.ScreenTexts().Contains(name)))
            {
                var at = Game.ScreenBox(game.WaitForText(name)).Center;
                var inView = at.X > Screen.Width * 0.2f && at.X < Screen.Width * 0.8f && at.Y > Screen.Height * 0.3f && at.Y < Screen.Height * 0.8f;
                if (inView && seen.TryGetValue(name, out var before) && Vector2.Distance(before, at) > WalkingOver)
                    walking = name;
                seen[name] = at;
            }

            return walking != null;
        }, TimeSpan.FromMinutes(3), "someone to stroll by");
        return walking!;
    }

    /// <summary>
    /// On the court, taps one who strolls by, waits for his menu and, as a newcomer takes his time over a menu of things he has
    /// not seen before, reads it a while; the name of the one tapped.
    /// </summary>
    private static string TapAStrollerAndReadHisMenu(Game game, string offer)
    {
        HeadForTheCourt(game);
        var resident = WaitForSomeoneWalking(game, Strollers);
        TapPerson(game, resident);
        game.WaitFor(() => game.SeesLabel(offer), TimeSpan.FromSeconds(15), $"{resident}'s menu after a tap on him");

        // Of two who walk past each other the tap may find the one in front: the newcomer reads whose menu opened.
        resident = WhoseMenu(game);
        ReadsAWhile(game, resident, offer);
        return resident;
    }

    /// <summary>The name that the menu over someone shows, as a player reads whose menu opened.</summary>
    internal static string WhoseMenu(Game game)
    {
        var name = game.Text("PlayerOtherActionHead", "node/nameLb");
        Assert.False(string.IsNullOrWhiteSpace(name), "The menu over someone does not say whose it is");
        return name;
    }

    /// <summary>Looks over what the menu over someone offers for a while, as one who reads it, with the menu staying up.</summary>
    private static void ReadsAWhile(Game game, string name, string offer)
    {
        for (var second = 0; second < ReadingSeconds; second++)
        {
            game.Linger(1);
            Assert.True(game.SeesLabel(offer) || game.SeesPicture(offer), $"{name}'s menu closed while the newcomer read it");
        }
    }

    /// <summary>
    /// Taps the person under a name plate that the screen shows, once she is drawn there clear to be tapped. One who has come
    /// to stand right beside the lens is faded out of the way, and her name with her, so the player turns the view round
    /// until he sees her.
    /// </summary>
    private static void TapPerson(Game game, string name)
    {
        Vector2? body = null;
        bool DrawnClear() => (body = PlayTogetherJourneys.BodyUnder(game, name, BodyBelowPlate)) is not null;
        for (var turns = 0; turns < 8 && !DrawnClear(); turns++)
        {
            game.Play(2);
            if (!DrawnClear())
                game.TurnView(45);
        }
        game.WaitFor(DrawnClear, $"{name} drawn clear under her name");
        game.Click(body!.Value);
    }
}
