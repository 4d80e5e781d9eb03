using System.Diagnostics;
using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.NewPlayerSteps;

namespace Purrlieu.Journeys;

/// <summary>Two newcomers who tap each other: from afar a tap walks up to the other, and close by they play together.</summary>
public class PlayTogetherJourneys
{
    private const string Annie = "annie", Bobby = "bobby", TooFar = "Walk up to bobby to play together.", Hazel = "Hazel";
    private const int Poppy = 2;

    // How far under a name plate a tap looks for the body, first just under it: a person further off is drawn smaller, and
    // lower down the tap may meet the one who taps, in front of him.
    private static readonly float[] BodyBelowPlate = [40, 70, 110];

    // On the wall clock: a resident answers within a couple of seconds, and the servers keep that clock.
    private static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(10);

    // On the wall clock: a tap on one close by opens her menu, or he walks up to her first.
    private static readonly TimeSpan MenuWithin = TimeSpan.FromSeconds(15);

    // On the wall clock: well within the while a resident stands where she was set down, leaving time to tap her.
    private static readonly TimeSpan StandsSetDown = TimeSpan.FromSeconds(2);

    // Seconds of walking that take a player well out of another's reach.
    private const double BackAway = 2;

    [Fact]
    public Task A_tap_on_a_player_out_of_reach_walks_up_to_him_and_opens_his_menu() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            Meet(game, Bobby);

            // Annie backs away from Bobby, towards the camera, well out of reach, and taps him: she walks up to him, and his
            // menu opens once she is there, with no word that she should walk up first.
            game.PushStick(180, BackAway);
            game.Play(0.6);
            game.Screenshot("newplayer-together-far-off");
            var toldToWalkUp = false;
            TapPerson(game, Bobby, until: () => game.SeesLabel("Play"));
            game.WaitFor(() => (toldToWalkUp |= game.SeesText(TooFar)) || game.SeesLabel("Play"), TimeSpan.FromSeconds(15),
                $"{Bobby}'s menu after Annie walked up to him");
            Assert.False(toldToWalkUp, "A tap on one out of reach said to walk up rather than walk up to him");
            Assert.Equal(Bobby, SocialRoadJourneys.WhoseMenu(game));
            game.Play(0.5);
            game.Screenshot("newplayer-together-walked-up");
            game.Signal("told");
        }),
        stage.Play(Bobby, game =>
        {
            Meet(game, Annie);
            game.WaitForSignal("told");
        })));

    [Fact]
    public Task A_tap_on_a_player_close_by_opens_the_menu_and_a_high_five_closes_it() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            Meet(game, Bobby);
            TapPerson(game, Bobby, until: () => game.SeesLabel("Play"));
            Assert.Contains("Friend", game.ScreenTexts());
            game.Screenshot("newplayer-together-menu");
            game.ClickText("Play");
            game.ClickPicture("together_high_five");
            game.WaitForText("Invitation sent: high five");
            game.Screenshot("newplayer-together-asked");

            // Once Bobby joins in, the two play it and the menu of things to do together is gone from Annie's screen.
            game.WaitForSignal("joined");
            game.WaitFor(() => !game.SeesPicture("together_high_five") && !game.SeesLabel("Play"), "the menu to close");
            game.Play(0.5);
            game.Screenshot("newplayer-together-high-five");
            game.Signal("played");
        }),
        stage.Play(Bobby, game =>
        {
            Meet(game, Annie);
            game.WaitForText("asks you for a high five!");
            game.Screenshot("newplayer-together-invited");
            game.ClickText("Join");
            game.Signal("joined");
            game.Play(1);
            game.Screenshot("newplayer-together-high-five-joined");
            game.WaitForSignal("played");
        })));

    [Fact]
    public Task A_boy_and_a_girl_who_became_friends_over_the_search_list_hug_while_it_is_still_open() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            Meet(game, Bobby);
            game.WaitForSignal("asked");
            game.OpenMenu();
            game.ClickPicture("icon_friends");
            game.ClickText("Requests");
            game.ClickText("Agree to all");
            game.WaitForText("No one has asked you to be friends yet.");
            game.CloseWhatPoppedUp();
            game.Signal("friends");

            TapPerson(game, Bobby, until: () => game.SeesLabel("Play"));
            game.ClickText("Play");
            game.ClickPicture("together_hug");
            game.WaitForText("Invitation sent: hug");

            // Bobby joins from over his open window, and the two hug: the menu of things to do together goes.
            game.WaitForSignal("joined");
            game.WaitFor(() => !game.SeesPicture("together_hug"), "the hug to begin and the menu to close");
            game.Play(0.5);
            game.Screenshot("newplayer-together-hug-over-a-window");
            game.Signal("hugged");
        }),
        stage.Play(Bobby, game =>
        {
            Meet(game, Annie);
            game.OpenMenu();
            game.ClickPicture("icon_friends");
            game.ClickText("Find friends");
            game.ClickText("A player's name");
            game.Type(Annie);
            game.ClickText("Search");
            game.ClickText("Add");
            game.WaitForText("Asked");
            game.Signal("asked");

            // Once Annie agrees, the list that found her says so.
            game.WaitForSignal("friends");
            game.WaitFor(() => !game.SeesText("Asked"), "the search list to say that Annie is a friend");
            game.Play(0.5);
            game.Screenshot("newplayer-together-found-friend");

            game.WaitForText("asks you for a hug!");
            game.ClickText("Join");
            game.Signal("joined");
            game.Play(1);
            game.Screenshot("newplayer-together-hug-joined");
            game.WaitForSignal("hugged");
        }, Start.NewPlayerAs(Poppy))));

    [Fact]
    public Task A_newcomer_taps_a_resident_by_the_arrival_point_and_asks_her_for_a_high_five() => Journey.Run(Start.NewPlayer.WithResidents(3), game =>
    {
        // Hazel strolls about the arrival point; the menu opens once the newcomer has walked up to where she is drawn.
        AskTogether(game, Hazel, () => game.SeesPicture("together_high_five") ? game.WaitForPicture("together_high_five") : null,
            () => game.SeesText("Invitation sent: high five"));
        game.Screenshot("newplayer-together-resident-asked");
    });

    [Fact]
    public Task A_newcomer_who_asks_a_resident_to_be_friends_from_her_menu_sees_the_menu_close_as_the_request_goes() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            const int Taps = 3;
            for (var tap = 1; ; tap++)
            {
                TapPerson(game, Hazel, until: () => game.SeesLabel("Friend"));
                if (Shown(game, () => game.SeesLabel("Friend") ? game.WaitForText("Friend") : null, MenuWithin) is { } friend
                    && game.ClickUnlessGone(friend))
                {
                    break;
                }

                Assert.True(tap < Taps, $"{Hazel}'s menu did not stay open for Friend after {Taps} taps");
            }

            game.WaitForText("Your friend request is on its way.");
            game.Play(0.5);
            game.Screenshot("friend-request-from-her-menu");
            Assert.False(game.SeesLabel("Friend") || game.SeesLabel("Play"),
                $"With the friend request on its way {Hazel}'s menu was still open; the screen read {string.Join(" | ", game.ScreenTexts())}.");
        });

    [Fact]
    public Task A_residents_menu_stands_just_over_her_head_with_her_actions_named_apart() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            // In pixels: the captions under the menu's buttons stand clear of her hair by less than a caption's height, as
            // her name plate did, and two captions side by side keep at least a letter's width apart.
            const float OverHeadAtMost = 24, CaptionsApart = 8;
            OpenActionsOf(game, Hazel);
            var hazel = game.Others.Single(other => other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == Hazel);
            game.Screenshot("resident-menu");

            // Judged in the frame just drawn, as she may stroll on and the menu with her.
            var head = game.PointOf(hazel.p_Model.p_HeadTop!.Position);
            var lowest = new[] { "Hug", "High five", "Dance", "Piggyback" }.Min(caption => Game.ScreenBox(game.WaitForText(caption)).Y);
            var apart = new[] { ("Hug", "High five"), ("High five", "Dance"), ("Dance", "Piggyback") }.Min(pair => game.GapBetweenTexts(pair.Item1, pair.Item2));
            Assert.True(lowest - head.Y is >= 0 and <= OverHeadAtMost && apart >= CaptionsApart,
                $"The captions of Hazel's menu stood {lowest - head.Y:0} pixels over the top of her head, two of them {apart:0} pixels apart.");

            // Beside her, the menu keeps off the newcomer's own name rather than put it out: it shows over him as at the top.
            // Where she strolled on to just beyond him, her head beside his, the row over her head stands where his name
            // would, and his name gives way under it while it is open.
            var me = game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            var myHead = game.PointOf(game.Me.p_Model.p_HeadTop!.Position);
            var row = new[] { "Hug", "Piggyback" }.Select(caption => Game.ScreenBox(game.WaitForText(caption))).ToArray();
            var overHisName = myHead.X >= row[0].X && myHead.X <= row[1].Max.X && lowest - myHead.Y is > -3 * OverHeadAtMost and < 2 * OverHeadAtMost;
            Assert.True(overHisName || game.PlacesOfText(me).Count >= 2, $"With Hazel's menu open the newcomer's own name was not over him; the screen read {string.Join(" | ", game.ScreenTexts())}.");
        });

    [Fact]
    public Task A_resident_put_down_after_a_piggyback_stands_clear_of_the_newcomer_at_once_with_her_name_and_answers_a_tap() =>
        Journey.Run(Start.NewPlayer.WithResidents(3), game =>
        {
            // In metres: a body's room between the two middles, and so far one who stands may seem to sway, or slide as the
            // server's word on where she stands comes in on a busy machine.
            const float Room = 1.3f, Sways = 0.2f;
            AskTogether(game, Hazel, "Piggyback", () => game.SeesPicture("icon_put_player"));
            var hazel = game.WaitFor(() => game.Others.FirstOrDefault(player => player.GetIsBeHold()), "Hazel on his back");

            // Not long, on the wall clock too: she stands still only for a while after she agreed, and then strolls on.
            game.Linger(1.5);
            game.ClickPicture("icon_put_player");

            // From the moment she is down she stands where she was set down, a body's room from him, with her name over her,
            // rather than step back from him first, her name given way and a tap meeting the place she left.
            game.WaitFor(() => !hazel.GetIsBeHold(), "Hazel to be put down");
            var setDown = hazel.GetLocation();
            // She stands so a while on the wall clock and then strolls on, which on a busy machine may come within a second of
            // the game's time: past her first looks she is looked at only while she stands.
            var down = Stopwatch.StartNew();
            for (var look = 1; look <= 10 && (look <= 3 || down.Elapsed < StandsSetDown); look++)
            {
                game.Play(0.1);
                var (apart, moved) = (Vector3.Distance(hazel.GetLocation().WithY(0), game.Me.GetLocation().WithY(0)), Vector3.Distance(hazel.GetLocation(), setDown));
                if (look == 3)
                    game.Screenshot("newplayer-together-put-down");
                Assert.True(apart >= Room && moved <= Sways, $"{look / 10f:0.0} s after she was put down, Hazel stood {apart:0.00} m from him, {moved:0.00} m from where she was set down, {down.Elapsed.TotalSeconds:0.00} s on the wall clock.");
                Assert.True(look < 3 || game.SeesText(Hazel), $"{look / 10f:0.0} s after she was put down, Hazel's name was not over her.");
            }

            // One tap just under her name opens her menu, where she is drawn clear of the chat and the buttons.
            Vector2? body = null;
            game.WaitFor(() => (body = BodyUnder(game, Hazel, BodyBelowPlate[1])) is not null, $"{Hazel} drawn clear of the screen's buttons");
            game.Click(body!.Value);
            game.WaitFor(() => game.SeesLabel("Play"), TimeSpan.FromSeconds(10), $"{Hazel}'s menu after one tap on her once put down");
            game.Screenshot("newplayer-together-put-down-tapped");
        });

    /// <summary>
    /// A newcomer carries Hazel up to the mayor by the fountain, turns his back on him a step off and puts her down: she is
    /// set down beside him, where the mayor does not stand, and stands clear of the two of them.
    /// </summary>
    [Fact]
    public Task A_resident_put_down_with_the_mayor_just_behind_the_newcomer_stands_beside_him_clear_of_the_mayor() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            // In metres: a body's room between the two middles, and how near the newcomer walks up to the mayor.
            const float Room = 1.3f, UpTo = 1.1f;
            AskTogether(game, Hazel, "Piggyback", () => game.SeesPicture("icon_put_player"));
            var hazel = game.WaitFor(() => game.Others.FirstOrDefault(player => player.GetIsBeHold()), "Hazel on his back");
            var mayor = game.WaitFor(() =>
            {
                World.WorldNpcCreature? found = null;
                Global.worldObjectMgr.foreachObjectsInWorld(other =>
                {
                    if (other is World.WorldNpcCreature { SiteId: Mayor, isCreating: false } npc)
                        found = npc;
                });
                return found;
            }, "the mayor by the fountain");
            for (var held = 0.0; held < 6 && Vector2.Distance(mayor.GetLocation().XZ, game.Me.GetLocation().XZ) > UpTo; held += 0.25)
                game.PushStickTowards(mayor.GetLocation(), 0.25);
            Assert.True(Vector2.Distance(mayor.GetLocation().XZ, game.Me.GetLocation().XZ) <= UpTo, $"The walk up to the mayor at {mayor.GetLocation()} ended at {game.Me.GetLocation()}.");
            // A short step away from him, the stick pushed a little way out, as a thumb that only turns him.
            var (camera, waist) = (Global.cameraMgr.GetWorldCamera(), new Vector3(0, 0.8f, 0));
            var away = camera.WorldToScreen(game.Me.GetLocation() * 2 - mayor.GetLocation() + waist) - camera.WorldToScreen(game.Me.GetLocation() + waist);
            game.PushStick(float.RadiansToDegrees(MathF.Atan2(away.X, away.Y)), 0.05, reach: 0.3f);
            game.Play(0.3);
            game.ClickPicture("icon_put_player");

            game.WaitFor(() => !hazel.GetIsBeHold(), "Hazel to be put down");
            var nearest = (FromHim: float.MaxValue, FromTheMayor: float.MaxValue);
            for (var look = 1; look <= 10; look++)
            {
                game.Play(0.1);
                nearest = (MathF.Min(nearest.FromHim, Vector2.Distance(hazel.GetLocation().XZ, game.Me.GetLocation().XZ)),
                    MathF.Min(nearest.FromTheMayor, Vector2.Distance(hazel.GetLocation().XZ, mayor.GetLocation().XZ)));
            }

            // The view turned to see the three from the side.
            game.TurnView(-60);
            game.Play(0.3);
            game.Screenshot("resident-put-down-by-the-mayor");
            Assert.True(nearest.FromHim >= Room && nearest.FromTheMayor >= Room, $"Once she was put down, Hazel came within {nearest.FromHim:0.00} m of him and {nearest.FromTheMayor:0.00} m of the mayor.");
        });

    // The mayor's place by the fountain.
    private const int Mayor = 1;

    [Fact]
    public Task A_press_on_a_residents_caption_or_a_fingertip_beside_her_button_keeps_to_her_menu() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            // In pixels: a press that lands so far beside a button's drawn circle, as a fingertip does, is meant for it.
            const float Beside = 14;
            OpenMenuOf(game, Hazel);
            game.Play(0.5);
            Assert.Equal(Hazel, SocialRoadJourneys.WhoseMenu(game));

            // The middle of the word under the heart turns to her things to do together, as the heart does.
            game.Click(Game.ScreenBox(game.WaitForText("Play")).Center);
            game.Play(1);
            Assert.True(game.SeesLabel("Piggyback") && SocialRoadJourneys.WhoseMenu(game) == Hazel,
                $"A press on the caption Play left {(game.SeesLabel("Play") || game.SeesLabel("Piggyback") ? SocialRoadJourneys.WhoseMenu(game) + "'s first page" : "no menu")}.");

            // A press a fingertip left of the first of them asks her for a hug, with her menu still up, rather than reach
            // someone behind it. She may say yes soon after, on the servers' clock, and the hug then closes the menu.
            var hug = game.WaitForText("Hug").Parent!;
            var circle = hug.Get<Sprite>()!.Rect;
            var beside = PointerCamera.ToScreen(hug.ToWorldPoint(new Vector3(circle.Min.X - Beside, circle.Center.Y, 0)));
            game.Click(beside);
            game.Frames(1);
            game.Screenshot("resident-menu-pressed-beside");
            var whose = game.SeesLabel("Play") || game.SeesLabel("Piggyback") ? SocialRoadJourneys.WhoseMenu(game) : "no one";
            Assert.True(whose == Hazel && game.SeesText(AskedForAHug),
                $"A press {Beside} px left of Hug in {Hazel}'s menu left {whose}'s menu open{(game.SeesText(AskedForAHug) ? "" : ", asking no hug")}.");
        });

    [Fact]
    public Task A_newcomer_who_asks_a_resident_for_a_hug_never_stands_face_in_face_with_her_and_his_menu_stays_closed_through_it() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            // In metres: where two faces are a head's room apart; in degrees: a head turned aside past the other's cheek.
            // In seconds, when the two hold each other close, and by when they do so once she has said yes.
            const float FacesClear = 0.95f, TurnedAside = 8;
            const double InTheHug = 1.25, HuggingBy = 0.5;
            AskTogether(game, Hazel, "Hug", () => game.Me.GetAction() == Hug);
            var hazel = game.Others.MinBy(other => Vector3.Distance(other.GetLocation(), game.Me.GetLocation()))!;
            game.Screenshot("hug-start");

            // From the first frame the two stand a head's room apart, or hug with their faces turned past each other's cheek,
            // rather than stand face in face; and the asker's menu stays closed.
            var (mine, hers) = (HeadTurn(game.Me), HeadTurn(hazel));
            for (var seconds = 0.0; game.Me.GetAction() == Hug; seconds += game.FrameSeconds)
            {
                var apart = Vector3.Distance(hazel.GetLocation().WithY(0), game.Me.GetLocation().WithY(0));
                var turned = MathF.Min(Angle(mine, HeadTurn(game.Me)), Angle(hers, HeadTurn(hazel)));
                Assert.True(apart >= FacesClear || turned >= TurnedAside,
                    $"{seconds:0.00} s into the hug the two stood {apart:0.00} m apart with their heads turned only {turned:0.0} degrees aside.");
                Assert.False(game.SeesLabel("Play") || game.SeesPicture("together_hug"), $"{seconds:0.00} s into the hug the menu was open.");
                if (Math.Abs(seconds - InTheHug) < game.FrameSeconds / 2)
                    game.Screenshot("newplayer-together-resident-hug");
                if (Math.Abs(seconds - HuggingBy) < game.FrameSeconds / 2)
                {
                    game.Screenshot("newplayer-together-hugging-at-once");
                    Assert.True(apart <= HoldingClose && Reaching(game.Me) && Reaching(hazel),
                        $"{seconds:0.00} s into the hug the two stood {apart:0.00} m apart, his hands {HandsUp(game.Me):0.00} m and hers "
                        + $"{HandsUp(hazel):0.00} m over the ground, not yet holding each other.");
                }

                game.Frames(1);
            }
        });

    // In metres: two who hold each other stand closer than this between their middles, each with the hands up by the
    // other's shoulders, well above where they hang at the sides.
    private const float HoldingClose = 0.85f, HandsRaised = 0.85f;

    private static bool Reaching(World.WorldPlayerCreature player) => HandsUp(player) >= HandsRaised;

    /// <summary>How high the lower of the two hands is over the feet.</summary>
    private static float HandsUp(World.WorldPlayerCreature player)
    {
        var body = player.p_Model.p_ModelObject!;
        return MathF.Min(UtilsGame.GetChild(body, "Bip001 L Hand")!.Position.Y, UtilsGame.GetChild(body, "Bip001 R Hand")!.Position.Y)
            - body.Position.Y;
    }

    [Fact]
    public Task Residents_who_stroll_past_a_newcomer_standing_with_one_of_their_menus_open_keep_their_bodies_out_of_his() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            // In metres: two bodies' radii and a little more between the two middles as the game draws them, and so near one
            // comes before the moment is kept in a picture, each time one comes nearer than before.
            const float Bodies = 0.75f, Pictured = 1;
            var watch = TimeSpan.FromSeconds(40);
            OpenMenuOf(game, Hazel);

            // He stands where the tap took him, as one reads the menu, while the others stroll on round the plaza by him.
            var closest = (Apart: float.MaxValue, Who: "");
            for (var watched = Stopwatch.StartNew(); watched.Elapsed < watch;)
            {
                game.Frames(1);
                var me = game.Me.GetLocation();
                foreach (var other in game.Others)
                {
                    var there = other.GetLocation();
                    var apart = Vector2.Distance(me.XZ, there.XZ);
                    if (apart >= closest.Apart || MathF.Abs(me.Y - there.Y) >= 1)
                        continue;

                    closest = (apart, $"{other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)} at {there}, {watched.Elapsed.TotalSeconds:0.0} s on");
                    if (apart < Pictured)
                        game.Screenshot("resident-past-the-newcomer");
                }
            }

            Assert.True(closest.Apart >= Bodies, $"A resident came {closest.Apart:0.00} m from the middle of the newcomer who stood by: {closest.Who}.");
        });

    private const string Hug = "act_hug", AskedForAHug = "Invitation sent: hug";

    /// <summary>How the head is turned on the body.</summary>
    private static Quaternion HeadTurn(World.WorldPlayerCreature player)
    {
        var body = player.p_Model.p_ModelObject!;
        return Quaternion.Inverse(body.Rotation) * UtilsGame.GetChild(body, "Head")!.Rotation;
    }

    private static float Angle(Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)))));

    /// <summary>
    /// Asks a resident from her menu to do something together, and asks again as a player would should nothing come of it:
    /// she may stroll off before he has walked up to her, or out of reach with her menu open, which closes as they part, or
    /// before she could answer.
    /// </summary>
    internal static void AskTogether(Game game, string name, string move, Func<bool> begun) =>
        AskTogether(game, name, () => game.SeesText(move) ? game.WaitForText(move) : null, begun);

    private static void AskTogether(Game game, string name, Func<SceneObject?> move, Func<bool> begun)
    {
        const int Asks = 3;
        var tooFar = $"Walk up to {name} to play together.";
        for (var ask = 1; ; ask++)
        {
            if (Asked(game, name, tooFar, ask, move) && Answered(game, tooFar, begun))
                return;

            Assert.True(ask < Asks, $"{name} was asked {Asks} times in vain");
        }
    }

    // Out of reach, or with the menu gone, a tap walks up to her and opens it again.
    private static bool Asked(Game game, string name, string tooFar, int ask, Func<SceneObject?> move)
    {
        if (ask == 1 || game.SeesText(tooFar) || move() is null)
        {
            TapPerson(game, name, until: () => game.SeesLabel("Play"));
            if (Shown(game, () => game.SeesLabel("Play") ? game.WaitForText("Play") : null, MenuWithin) is not { } play
                || !game.ClickUnlessGone(play))
            {
                return false;
            }
        }

        return Shown(game, move, MenuWithin) is { } button && game.ClickUnlessGone(button);
    }

    private static bool Answered(Game game, string tooFar, Func<bool> begun)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!begun() && !game.SeesText(tooFar) && waited.Elapsed < AnswerWithin)
            game.Frames(1);
        return begun();
    }

    /// <summary>Opens a resident's menu, tapping her again should she stroll out of reach before he has walked up to her.</summary>
    private static void OpenMenuOf(Game game, string name)
    {
        const int Taps = 3;
        for (var tap = 1; ; tap++)
        {
            TapPerson(game, name, until: () => game.SeesLabel("Play"));
            if (Shown(game, () => game.SeesLabel("Play") ? game.WaitForText("Play") : null, MenuWithin) is not null)
                return;

            Assert.True(tap < Taps, $"{name}'s menu did not come up after {Taps} taps");
        }
    }

    /// <summary>Opens the page of things to do together from a resident's menu, tapping her again should she stroll out of reach first.</summary>
    private static void OpenActionsOf(Game game, string name)
    {
        const int Taps = 3;
        for (var tap = 1; ; tap++)
        {
            TapPerson(game, name, until: () => game.SeesLabel("Play"));
            if (Shown(game, () => game.SeesLabel("Play") ? game.WaitForText("Play") : null, MenuWithin) is { } play && game.ClickUnlessGone(play)
                && Shown(game, () => game.SeesLabel("Piggyback") ? game.WaitForText("Piggyback") : null, MenuWithin) is not null)
            {
                // Until the menu has popped up to its full size.
                game.Play(0.3);
                if (game.SeesLabel("Piggyback"))
                    return;
            }

            Assert.True(tap < Taps, $"{name}'s things to do together did not stay open after {Taps} taps");
        }
    }

    /// <summary>A button of a menu once it shows, or nothing should the menu not come up in time or close first.</summary>
    private static SceneObject? Shown(Game game, Func<SceneObject?> find, TimeSpan within)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (find() is null && waited.Elapsed < within)
            game.Frames(1);
        return find();
    }

    /// <summary>Both stand at the arrival point, each seeing the other's name.</summary>
    private static void Meet(Game game, string other)
    {
        game.WaitForText(other);
        game.Signal(game.Player + " arrived");
        game.WaitForSignal(other + " arrived");
        game.Play(1);
    }

    // Real time that a tap waits for her to be drawn clear under her name before it is made under her name all the same.
    private static readonly TimeSpan ClearWithin = TimeSpan.FromSeconds(10);

    /// <summary>Taps under the person's name plate, nearer the plate each time, until what the tap brings up shows.</summary>
    internal static void TapPerson(Game game, string name, Func<bool> until)
    {
        foreach (var below in BodyBelowPlate)
        {
            // One who walks up to the other on a tap may stand before him, his plate giving way, as his menu comes up.
            // Where no point under her name is clear for a while, as with her figure behind his or a kart between them, the tap
            // goes just under her name as a player's would.
            Vector2? body = null;
            var waited = Stopwatch.StartNew();
            while (!until() && (body = BodyUnder(game, name, below)) is null && waited.Elapsed < ClearWithin)
                game.Frames(1);
            if (until())
                return;

            // Where a spot or a ride is drawn before her there, as the board by the fountain that she strolls behind, a player
            // waits for her to come out from behind it rather than tap it.
            while (!until() && body is null && IsBehindAThing(UnderPlate(game, name, below)) && waited.Elapsed < HiddenWithin)
            {
                game.Frames(1);
                body = BodyUnder(game, name, below);
            }

            if (until())
                return;

            body ??= UnderPlate(game, name, below);

            game.Click(body!.Value);
            game.Play(0.3);
            if (until())
                return;
        }
    }

    // Real time that a tap waits for her to come out from behind a spot drawn before her, as she strolls on.
    private static readonly TimeSpan HiddenWithin = TimeSpan.FromSeconds(40);

    private static Vector2 UnderPlate(Game game, string name, float below)
    {
        var plate = game.WaitForText(name).Get<Label>()!;
        return PointerCamera.ToScreen(plate.Node.ToWorldPoint(new Vector3(plate.Rect.Center, 0))) - new Vector2(0, below);
    }

    /// <summary>Whether a spot or a ride is drawn at a point of the screen before anyone whom a tap there meets.</summary>
    private static bool IsBehindAThing(Vector2 point)
    {
        var ray = Global.cameraMgr.GetWorldCamera().ScreenRay(point);
        var characters = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.MAIN_PET, LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        var hits = Collisions.CastRayAll(ray, mask: characters);
        return hits.Count > 0 && Module.WorldBuildingInterManager.Instance.GetDrawnThingOn(ray, hits.Min(hit => hit.Distance), out _) != null;
    }

    /// <summary>
    /// A point of the person under her name plate that a tap reaches, as a player taps her where he sees her: so far under
    /// the plate, or else the nearest of the other depths under it that is clear. None while her name is not shown, or while
    /// each of those points lies under the chat or a button of the screen, on his own figure before or after her, off her,
    /// as while she stands hidden behind him with her name over his head, or on a spot drawn before her, as the board by the
    /// fountain that she strolls behind.
    /// </summary>
    internal static Vector2? BodyUnder(Game game, string name, float below)
    {
        if (!game.SeesText(name) || game.Others.FirstOrDefault(other => other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == name) is not { } person
            || person.p_Model.p_ModelObject is not { } figure)
        {
            return null;
        }

        var plate = game.WaitForText(name).Get<Label>()!;
        var middle = PointerCamera.ToScreen(plate.Node.ToWorldPoint(new Vector3(plate.Rect.Center, 0)));
        var own = HouseRoadJourneys.OnScreen(game, HouseRoadJourneys.DrawnBounds(game.Me.p_Model.p_ModelObject!));
        var hers = HouseRoadJourneys.OnScreen(game, HouseRoadJourneys.DrawnBounds(figure));
        return BodyBelowPlate.OrderBy(depth => MathF.Abs(depth - below)).Select(depth => middle - new Vector2(0, depth))
            .Where(point => Game.ReachesTheWorld(point) && hers.Contains(point) && !own.Contains(point) && MeetsFirst(person, point) && !IsBehindAThing(point))
            .Select(point => (Vector2?)point).FirstOrDefault();
    }

    /// <summary>Whether a ray from the lens through a point of the screen meets the person before anyone else.</summary>
    private static bool MeetsFirst(World.WorldPlayerCreature person, Vector2 point)
    {
        var characters = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.MAIN_PET, LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        var hits = Collisions.CastRayAll(Global.cameraMgr.GetWorldCamera().ScreenRay(point), mask: characters);
        return hits.Count > 0 && person.GetIsSelfGo(hits.MinBy(hit => hit.Distance).Collider.Node);
    }
}
