using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>The driver itself: a journey must fail when it should, or none of the others means anything.</summary>
public class DriverTests
{
    private const string Scene = "DriverScene";
    private const string Window = "Form";

    [Theory]
    [InlineData("Mochi")]
    [InlineData("猫 & co")]
    public Task The_player_clicks_types_and_sees_the_picture_change(string name) => Journey.InScene(Scene, game =>
    {
        var clicks = 0;
        PointerListener.Of(game.Node(Window, "ok")).Click += _ => clicks++;
        var before = game.Look();

        game.Type(Window, "name", "to be replaced");
        game.Type(Window, "name", name);
        game.Click(Window, "ok");
        game.ClickText("Done");

        Assert.Equal(2, clicks);
        Assert.Equal(name, game.Text(Window, "name"));
        Assert.InRange(game.Screenshot($"driver-{name.Length}").DifferenceFrom(before), 0.0001, 0.1);
    });

    [Fact]
    public Task A_click_waits_for_a_cover_to_go() => Journey.InScene(Scene, game =>
    {
        var cover = game.Node(Window).Find("cover")!;
        var clicked = false;
        PointerListener.Of(game.Node(Window, "ok")).Click += _ => clicked = true;
        cover.Active = true;
        cover.Destroy(3);

        game.Click(Window, "ok");

        Assert.True(clicked);
    });

    [Fact]
    public Task A_picture_counts_as_seen_only_where_a_press_would_reach_it_and_the_screen_is_read_from_the_top() =>
        Journey.InScene(Scene, game =>
        {
            var clicks = new List<string>();
            foreach (var name in new[] { "ok", "gem" })
                PointerListener.Of(game.Node(Window, name)).Click += _ => clicks.Add(name);
            var cover = game.Node(Window).Find("cover")!;
            cover.Active = true;
            game.Frames();

            Assert.False(game.SeesPicture("icon_gem"));
            cover.Active = false;
            game.ClickPicture("icon_gem");
            game.ClickScreen(0.725f, 0.633f);

            Assert.Equal(["gem", "ok"], clicks);
            Assert.Contains("Done", game.ScreenTexts());
            Assert.False(game.SeesPicture("icon_advert"));
        });

    [Fact]
    public Task The_stick_walks_the_way_it_is_pushed_on_the_screen_and_a_drag_turns_the_view_by_its_degrees() =>
        Journey.Run(Start.InTown, game =>
        {
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var heading = camera.Euler.Y;
            game.TurnView(60);
            Assert.InRange(Maths.AngleBetween(heading, camera.Euler.Y), 55, 65);

            // Each push is checked against the view it starts from, since walking sideways may swing the camera.
            foreach (var (towards, way) in new[] { (0f, camera.Forward), (90f, camera.Right), (180f, -camera.Forward) })
            {
                var (from, along) = (game.Me.GetLocation(), Vector3.Normalize(way with { Y = 0 }));
                game.PushStick(towards, seconds: 1);
                var walked = (game.Me.GetLocation() - from) with { Y = 0 };
                Assert.True(walked.Length() > 1 && Vector3.Dot(Vector3.Normalize(walked), along) > 0.9f, $"Towards {towards}° the player walked {walked}.");
            }
        });

    [Fact]
    public async Task Errors_assertions_and_crashes_fail_a_journey()
    {
        await Fails("out of fish", game => Loop.Post(() => throw new InvalidOperationException("out of fish")), game => game.Frames());
        await Fails("No error with \"spilt\"", game => game.ExpectError("spilt"), _ => { });
        await Fails("DriverTests.cs:line", _ => { }, _ => Assert.Equal(1, 2));
        await Fails("crashed", _ => { }, _ => Environment.Exit(0));

        static async Task Fails(string message, Action<Game> first, Action<Game> then) =>
            Assert.Contains(message, (await Assert.ThrowsAsync<JourneyFailure>(() => Journey.Run(Start.Empty.Then(first), then))).Message);
    }

    [Fact]
    public Task A_restart_finds_what_was_saved_and_a_kill_saves_nothing() => Journey.Direct(Start.Empty, async stage =>
    {
        await stage.Play(_ => StoredSettings.SetInt("visits", 1));
        await stage.Play(game =>
        {
            StoredSettings.SetInt("visits", 2);
            game.Kill();
        });
        await stage.Play(_ => Assert.Equal(1, StoredSettings.GetInt("visits")));
    });

    [Fact]
    public Task Two_players_share_a_sandbox_and_its_clock_but_not_a_device() => Journey.Direct(Start.Fresh, async stage =>
    {
        await Task.WhenAll(
            stage.Play("ann", game =>
            {
                game.Skip(TimeSpan.FromDays(2));
                game.Signal("skipped", Device.Id);
            }, Start.Empty),
            stage.Play("bob", game => Assert.NotEqual(Device.Id, game.WaitForSignal("skipped")), Start.Empty));

        // Two days on from the noon that the first game set the clock ahead to, less than a day away.
        await stage.Play("bob", _ => Assert.InRange((Device.UtcNow - DateTime.UtcNow).TotalDays, 2, 3), Start.Empty);
    });

    [Fact]
    public Task The_game_reads_a_configuration_that_names_its_own_sandbox() =>
        Journey.Direct(Start.Fresh, stage => stage.Play(Stage.FirstPlayer, game =>
        {
            var config = WebRequest.Get(FileUtils.getConfigPath());
            game.WaitFor(() => config.IsDone);

            Assert.Contains($"FLAVOUR={game.Sandbox.Address}/tuna;", config.Text);
        }, Start.Empty.WithSetting("FLAVOUR", "http://127.0.0.1:7440/tuna")));

    [Fact]
    public void A_raw_login_time_is_new_for_its_user_and_never_ahead_of_now()
    {
        var times = Enumerable.Range(0, 3).Select(_ => long.Parse(RawClient.FreshTime("driver-tries"))).ToList();

        Assert.Equal(times.Count, times.Distinct().Count());
        Assert.True(times[^1] <= DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }
}
