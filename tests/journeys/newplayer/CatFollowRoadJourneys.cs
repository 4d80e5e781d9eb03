namespace Purrlieu.Journeys;

/// <summary>The cat beside a new player on every walk that goes by itself, each started from what the screen offers him.</summary>
public class CatFollowRoadJourneys
{
    private const string Cat = "Mochi", BakeryQuest = "Buy five things at the bakery", TradeQuest = "Trade in materials at the farm";

    // Farther than this from its owner the cat lags behind, which it may do for no longer than a moment as it sets off.
    private const float Behind = 2f;
    private const double LongestLag = 1;

    // Near enough to count as beside him once he has arrived, and how long it may take the cat to come.
    private const float Beside = 2.5f;
    private const double ComesWithin = 1;

    /// <summary>
    /// With frames coming slowly, a new player walks about the town with the stick, off and back, across and on, up past the steps
    /// below the windmill and away over the hill: after each walk, once he has stopped, his cat comes to stand beside him, where
    /// it was left behind on the steps, thirty metres back or more, and never came.
    /// </summary>
    [Fact]
    public Task The_cat_comes_to_a_player_who_walks_about_with_the_stick_while_frames_come_slowly() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // Steps a frame, and each walk: the stick's two directions, held for so many seconds of the game.
            const int StepsAFrame = 9;
            (float First, float Then, double Seconds)[] walks = [(0, 180, 27), (0, 180, 40.5), (90, 270, 27), (0, 135, 27), (0, 225, 22.5)];
            const double FirstFor = 13.5, Settles = 3;

            game.TakeTheCatAlong();
            game.Play(4);
            game.FrameSeconds = StepsAFrame * Clock.FixedStep;
            var behind = new List<string>();
            foreach (var (first, then, seconds) in walks)
            {
                // The stick is held for a number of frames, each as many steps long.
                game.PushStick(first, FirstFor / StepsAFrame);
                game.PushStick(then, seconds / StepsAFrame);
                game.Play(Settles);
                var apart = Vector3.Distance(game.Me.GetPetCreature()!.GetLocation(), game.Me.GetLocation());
                if (apart > Beside)
                    behind.Add($"{first}° then {then}°: {apart:F1} m");
            }

            game.FrameSeconds = Clock.FixedStep;
            game.Screenshot("cat-after-a-walk-over-the-hill");
            Assert.True(behind.Count == 0, $"Once the player had stopped, his cat stood farther than {Beside} m from him after the walks {string.Join(", ", behind)}");
        });

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public Task On_every_walk_that_goes_by_itself_the_cat_keeps_up_with_the_player_also_when_frames_come_slowly(int stepsAFrame) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.TakeTheCatAlong();
            game.Play(4);
            var (seen, lagging) = (new List<string>(), new List<string>());

            void Walk(string name, Action setOff)
            {
                setOff();
                game.WaitFor(() => game.Me.GetIsInMovingState(), "the walk to begin");
                game.FrameSeconds = stepsAFrame * Clock.FixedStep;
                var (farthest, lag, longest, walked, shot) = (0f, 0.0, 0.0, 0.0, false);
                // A walk into a gateway ends there, as the map changes: the player who arrives on the next map, and his
                // cat, are built anew a while later.
                var me = game.Me;
                while (game.Me == me && me.GetIsInMovingState())
                {
                    game.Frames();
                    walked += game.FrameSeconds;
                    if (walked > 60)
                        throw new JourneyFailure($"The walk to the {name} did not end within a minute.");
                    // As the map changes the cat goes a frame before its player does, and the player before the new map's.
                    if (Global.worldObjectMgr.MainPlayer is not { } player || player.GetPetCreature() is not { } pet)
                        break;
                    var apart = Vector3.Distance(pet.GetLocation(), player.GetLocation());
                    farthest = MathF.Max(farthest, apart);
                    lag = apart > Behind ? lag + game.FrameSeconds : 0;
                    longest = Math.Max(longest, lag);
                    // A second into the walk, when a cat that waited or stopped as he set off is still making up the distance.
                    if (!shot && (shot = walked >= 1))
                        game.Screenshot($"cat-follow-{name}-{stepsAFrame}");
                }

                var coming = 0.0;
                for (; game.Me == me && game.Me.GetPetCreature() is { } follower && coming < ComesWithin && Vector3.Distance(follower.GetLocation(), game.Me.GetLocation()) > Beside; coming += game.FrameSeconds)
                    game.Frames();
                game.FrameSeconds = Clock.FixedStep;
                seen.Add($"{name} {farthest:F1} m, {longest:F1} s over {Behind} m");
                if (longest > LongestLag || coming >= ComesWithin)
                    lagging.Add(name);
                game.Play(1);
                game.CloseWhatPoppedUp();
            }

            void GoBesideTheBakeryQuest()
            {
                game.ClickText("Daily");
                game.ClickText("Weekly");
                game.ClickText("Go", inRowOf: BakeryQuest);
            }

            // Across the town to the farm stall and back to the bakery by the quests' Go, out to the trainer by the cat's
            // skills, to the play area by its wish, where it dashes about, and from there to the bakery again.
            Walk("farm", () =>
            {
                game.ClickText("Daily");
                game.WaitForText(TradeQuest);
                game.Play(1);
                // The list shows three quests at a time: a drag up its middle brings the last ones into view.
                game.Press(new Vector2(0.6f * Screen.Width, 0.3f * Screen.Height));
                game.MoveTo(new Vector2(0.6f * Screen.Width, 0.7f * Screen.Height), frames: 40);
                game.Release();
                game.Play(1);
                game.ClickText("Go", inRowOf: TradeQuest);
            });
            Walk("bakery", GoBesideTheBakeryQuest);
            Walk("trainer", () =>
            {
                game.OpenCatMenu(Cat);
                game.ClickText("Skills");
                game.ClickPicture("icon_weizhi");
                game.ClickText("Take me there");
            });
            Walk("play-area", () =>
            {
                game.ClickText("Wishes");
                game.ClickPicture("pet_need_play");
                game.ClickText("Go");
            });
            Walk("bakery-from-play", GoBesideTheBakeryQuest);

            // On the street of houses, the way to the bakery leads first to the street's gateway.
            // The first arrival after the welcome is greeted by the day's check-in, which may come a while after the
            // street shows when frames come slowly: it is waited for a few seconds before the way is set off.
            game.GoTo("Home");
            for (var waited = 0.0; waited < 5 && !game.SeesText("Seven-day check-in"); waited += 0.2)
                game.Play(0.2);
            game.CloseWhatPoppedUp();
            // The cat comes along onto the street a while after its player, later still when frames come slowly.
            game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false }, "the cat to come onto the street");
            Walk("street-gateway", GoBesideTheBakeryQuest);

            Assert.True(lagging.Count == 0, $"The cat lagged behind on the walks to the {string.Join(", ", lagging)}: {string.Join("; ", seen)}");
        });
}
