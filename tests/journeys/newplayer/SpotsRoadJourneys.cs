namespace Purrlieu.Journeys;

/// <summary>What a new player's taps on the things about town answer, such as the extinguisher's post on the beach.</summary>
public class SpotsRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Extinguisher = "Fire Extinguisher";

    // Where the extinguisher's post stands on the screen once the player has turned from the board by the sea towards the
    // campfire and stepped aside from it, in fractions of the screen.
    private static readonly (float X, float Y) Post = (0.42f, 0.474f);

    [Fact]
    public Task A_tap_on_the_extinguishers_post_walks_up_to_it_and_takes_the_extinguisher() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);
        game.Screenshot("extinguisher-taken-at-a-tap");
    });

    [Fact]
    public Task One_spray_of_the_extinguisher_says_once_what_came_of_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);
        game.ClickPicture(HeldExtinguisher);

        // The spray runs for a while and stops by itself; each new tip that comes up counts, even after an earlier one faded. From
        // the post the fire may lie beyond its reach, or be out, which it says; one that reaches it says what putting it out found.
        var (told, before) = (0, 0);
        for (var moment = 0; moment < SprayWatch; moment++)
        {
            var now = game.ScreenTexts().Count(text => text is Used or TownRoadSteps.CampfireFind
                || text.StartsWith(OutOfReach, StringComparison.Ordinal) || text.StartsWith(NoFire, StringComparison.Ordinal));
            told += Math.Max(0, now - before);
            before = now;
            game.Play(0.1);
        }

        Assert.Equal(1, told);
    });

    // The campfire burns a few steps from the post: the spray that puts it out says what was found in the ashes, and that alone,
    // rather than lay it among the word on the use and the one on the extinguisher just taken.
    [Fact]
    public Task A_spray_that_puts_out_the_campfire_tells_only_the_find() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);
        Assert.True(game.PutOutTheCampfire(), "The spray never put out the campfire");
        var told = new HashSet<string>();
        for (var moment = 0; moment < 10; moment++)
        {
            told.UnionWith(game.ScreenTexts().Where(text => text is Used || text.StartsWith(Found, StringComparison.Ordinal)));
            if (moment == 2)
                game.Screenshot("campfire-put-out-tips");
            game.Play(0.1);
        }

        Assert.Empty(told);
    });

    // The extinguisher is for the beach: its holder may look for the fire all along the sands, well away from its post, and puts
    // it back on walking off them into town, so that its button leaves the main screen.
    [Fact]
    public Task One_who_walks_off_the_beach_with_the_extinguisher_leaves_it_there() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);

        // Down the screen runs along the sands towards the board by the sea, some fifteen metres from the post.
        game.PushStick(180, 3);
        game.Play(0.5);
        game.Screenshot("extinguisher-along-the-beach");
        Assert.True(game.SeesPicture(HeldExtinguisher), "The extinguisher went back while its holder walked along the beach");

        // Back by the post, the town lies to the right, past the end of the boardwalk's fence; one who meets a wall on the way
        // steers round it.
        game.PushStick(0, 3);
        foreach (var way in (float[])[90, 45, 135])
        {
            if (game.PushStickUntil(way, () => !game.SeesPicture(HeldExtinguisher), 4))
                break;
        }

        game.Play(0.5);
        game.Screenshot("extinguisher-walked-off-the-beach");
        Assert.False(game.SeesPicture(HeldExtinguisher), "The extinguisher's button stays on the main screen after a walk off the beach");
    });

    private const string HeldExtinguisher = "item_extinguisher";

    private const string Found = "You found";

    private const string Used = "Used!", OutOfReach = "The spray reaches no fire", NoFire = "No fire burns here now";

    // Tenths of a second, well past the spray's end.
    private const int SprayWatch = 100;

    private static void TakeTheExtinguisher(Game game)
    {
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.TurnView(80);
        game.PushStick(90, 0.4);
        game.Play(1);
        game.Screenshot("extinguisher-post-from-the-board");
        game.ClickScreen(Post.X, Post.Y);
        game.WaitFor(() => game.SeesText(Extinguisher), "the tap on the post to bring the extinguisher");
    }
}
