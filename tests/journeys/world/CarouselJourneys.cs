using Purrlieu.Engine.Rendering;
using Module;

namespace Purrlieu.Journeys;

public class CarouselJourneys
{
    [Fact]
    public Task A_player_rides_the_carousel_with_the_residents_falls_off_and_goes_back_to_town() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            game.OpenMiniGames();
            game.ChooseMiniGame(MiniGameSteps.Carousel);

            game.WaitForWindow(WndNameDefine.MINIGAME_MATCH_WND);
            game.LeapUntil(() => PopWindowManager.Instance.Find<MiniGameMatchWnd>()?.P_memberlist.Count >= 2, "a resident to take a seat");
            game.Play(0.3);
            game.Screenshot("carousel-match");

            game.LeapUntil(() => MiniGameManager.Instance.P_statu > MiniGameManager.MiniGameMgrStatu.NULL, "the queue to fill");
            game.WaitFor(() => MiniGameManager.Instance.P_statu > MiniGameManager.MiniGameMgrStatu.LOAD_CREATURE, "the countdown");
            game.Play(0.4);
            game.Screenshot("carousel-countdown");

            var core = (MiniGameCoreCarousel)MiniGameManager.Instance.p_minigameCore!;
            game.WaitFor(() => core.GetIsGaming() && core.P_MainPlayer != null, "the start");
            var pet = core.P_MainPlayer!;
            var (start, turn) = (pet.GetLocation(), core.P_curbottom_rot);
            game.Play(2);
            Assert.NotEqual(turn, core.P_curbottom_rot);
            Assert.True(System.Numerics.Vector3.Distance(start, pet.GetLocation()) > 0.2f, "the platform carries the cat round");
            game.Screenshot("carousel-carried");

            // The decks are modelled, and a garden stands round the pond, as carefully made as the town.
            Assert.All(new[] { "CS_town_terrain_05A", "CS_town_terrain_05B" }, deck =>
                Assert.NotEmpty(Scenes.Roots.Select(root => root.FindDescendant(deck)).First(found => found != null)!.FindDescendant("look")!.GetAllBelow<MeshRenderer>()));
            var triangles = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
            Assert.True(triangles > 30_000, $"the carousel's scene has {triangles} triangles");

            pet.ProcJumpByUI(true);
            game.Play(0.15);
            pet.ProcJumpByUI(false);
            game.WaitFor(() => !pet.GetIsInGround(), "the jump");
            game.Screenshot("carousel-jump");
            game.WaitFor(pet.GetIsInGround, "the landing");

            for (var step = 0; step < 900 && !pet.GetIsFailed(); step++)
            {
                var way = pet.GetLocation();
                var flat = new System.Numerics.Vector2(way.X, way.Z);
                if (flat.Length() > 0.01f)
                    pet.ProcMoveDirAndDistance(System.Numerics.Vector2.Normalize(flat), 1f);
                game.Frames(1);
            }

            Assert.True(pet.GetIsFailed(), "the cat falls into the pond");
            game.Screenshot("carousel-fall");
            game.SeeRanking(WndNameDefine.MINIGAME_RESULT_WND, "carousel-result");
            game.QuitToTown(WndNameDefine.MINIGAME_RESULT_WND, "actionNode/quitBtn", MiniGameManager.Instance.GetIsInGame);
        });

    [Fact]
    public Task Two_players_queue_into_one_carousel_and_see_each_other_move() =>
        Journey.Direct(Start.InTown.WithResidents(2), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                Queue(game);
                game.Signal("queued");
                var core = WaitForStart(game);
                var bob = long.Parse(game.WaitForSignal("bob"), System.Globalization.CultureInfo.InvariantCulture);
                var cat = game.WaitFor(() => core.GetMiniGamePlayer(bob), "bob's cat");
                var from = cat.GetLocation();
                game.WaitForSignal("moved");
                game.WaitFor(() => System.Numerics.Vector3.Distance(from, cat.GetLocation()) > 0.5f, "bob's cat to move");
                game.Play(0.3);
                game.Screenshot("carousel-two-players");
                game.Signal("seen");

                var own = core.P_MainPlayer!;
                for (var step = 0; step < 900 && !own.GetIsFailed(); step++)
                {
                    var way = own.GetLocation();
                    if (way.X * way.X + way.Z * way.Z > 1e-4f)
                        own.ProcMoveDirAndDistance(System.Numerics.Vector2.Normalize(new(way.X, way.Z)), 1f);
                    game.Frames(1);
                }

                game.WaitForWindow(WndNameDefine.MINIGAME_RESULT_WND);
                Assert.True(MiniGameManager.Instance.p_minigameCore!.GetIsGaming(), "the others play on");
                game.Play(0.5);
                game.Screenshot("carousel-out-alone");
                game.Click(WndNameDefine.MINIGAME_RESULT_WND, "actionNode/goonBtn");
                game.WaitFor(() => PopWindowManager.Instance.Find<MiniGameResutlWnd>() == null, "the ranking to close");
                game.Signal("out");
                game.QuitToTown(WndNameDefine.MINIGAMEUI, "LeftTop/closeBtn", MiniGameManager.Instance.GetIsInGame);
            }),
            stage.Play("bob", game =>
            {
                game.WaitForSignal("queued");
                Queue(game);
                var core = WaitForStart(game);
                var pet = core.P_MainPlayer!;
                game.Signal("bob", pet.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // Towards the middle: a seat near the rim is a few steps from the pond.
                for (var step = 0; step < 30; step++)
                {
                    var way = pet.GetLocation();
                    pet.ProcMoveDirAndDistance(-System.Numerics.Vector2.Normalize(new(way.X, way.Z)), 1f);
                    game.Frames(1);
                }

                Assert.False(pet.GetIsFailed(), "bob stays on the carousel");

                pet.ProcStopDirAndDistanceMove();
                game.Signal("moved");
                game.WaitForSignal("out");

                // Still on, bob is ranked before he goes.
                game.LeaveRound(WndNameDefine.MINIGAMEUI);
                game.SeeRanking(WndNameDefine.MINIGAME_RESULT_WND, "carousel-left-while-on");
                game.QuitToTown(WndNameDefine.MINIGAME_RESULT_WND, "actionNode/quitBtn", MiniGameManager.Instance.GetIsInGame);
            })));

    [Fact]
    public Task The_stick_as_a_player_holds_it_walks_the_cat_about_the_turning_deck() => Journey.Run(Start.InTown.WithResidents(3), game =>
    {
        game.OpenMiniGames();
        game.ChooseMiniGame(MiniGameSteps.Carousel);
        var pet = WaitForStart(game).P_MainPlayer!;
        var deck = Scenes.Roots.Select(root => root.FindDescendant(MiniGameCoreCarousel.BOTTOM_CAROUSEL)).First(found => found != null)!;

        // Left alone, the cat rides round where it stands on the deck; the stick on the screen walks it over the deck, up the
        // screen and back.
        game.Play(1);
        var before = deck.ToLocalPoint(pet.GetLocation());
        game.Play(StickSeconds);
        var drift = System.Numerics.Vector3.Distance(before, deck.ToLocalPoint(pet.GetLocation()));
        foreach (var towards in new[] { 0f, 180f })
        {
            var from = deck.ToLocalPoint(pet.GetLocation());
            game.PushStick(towards, StickSeconds);
            var walked = System.Numerics.Vector3.Distance(from, deck.ToLocalPoint(pet.GetLocation()));
            game.Screenshot($"carousel-stick-{towards}");
            Assert.True(walked > drift + LeastWalk, $"The stick held towards {towards}° for {StickSeconds} s walked the cat {walked:0.00} m over the deck, where it drifts {drift:0.00} m alone");
        }
    });

    [Fact]
    public Task The_deck_that_the_cat_stands_on_is_drawn_whole() => Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
    {
        game.OpenMiniGames();
        game.ChooseMiniGame(MiniGameSteps.Carousel);
        WaitForStart(game);
        var deck = Scenes.Roots.Select(root => root.FindDescendant(MiniGameCoreCarousel.BOTTOM_CAROUSEL)).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;

        // The camera looks down at the cat on the turning deck, which lies under it and not in the way.
        game.Play(1.5);
        var picture = game.Screenshot("carousel-deck");
        var faded = deck.GetAllBelow<Renderer>().Where(renderer => view.ShareShown(renderer) < 1).Select(renderer => renderer.Node.Name).ToList();
        Assert.True(faded.Count == 0, $"Parts of the deck were drawn see-through: {string.Join(", ", faded)}");

        // The deck is boarded and shaded as the town's floors are, so that no one flat colour covers much of it: a deck of
        // plain painted wedges, or a squashed ball, shows the same pixel over and over.
        var camera = Global.cameraMgr.GetWorldCamera();
        var tones = DeckPoints(deck).Select(camera.WorldToScreen)
            .Where(pixel => pixel.Z > 0 && pixel.X >= 0 && pixel.X < Screen.Width && pixel.Y >= 0 && pixel.Y < Screen.Height)
            .Select(pixel => picture[(int)pixel.X, (int)pixel.Y]).CountBy(colour => colour).Select(tone => tone.Value).ToList();
        Assert.True(tones.Sum() > 200, $"Only {tones.Sum()} points of the deck were on the screen");
        var flattest = (double)tones.Max() / tones.Sum();
        Assert.True(flattest < FlattestTone, $"One flat colour covers {flattest:P0} of the deck in sight, in {tones.Count} tones");
    });

    /// <summary>Points on the top of the large deck, outside the small one, where the cats stand and the player looks.</summary>
    private static IEnumerable<Vector3> DeckPoints(SceneObject deck) =>
        from ring in Enumerable.Range(0, 24)
        let radius = float.Lerp(DeckRadius * 0.55f, DeckRadius * 0.95f, ring / 23f)
        from step in Enumerable.Range(0, 120)
        let angle = step * MathF.Tau / 120
        let across = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius
        select deck.ToWorldPoint(new Vector3(across, DeckHeight * MathF.Sqrt(1 - radius * radius / (DeckRadius * DeckRadius))));

    // The large deck's round top, the flattened ball that the cats stand on, in metres; and the most of the deck in sight
    // that one colour may cover.
    private const float DeckRadius = 6, DeckHeight = 0.25f;
    private const double FlattestTone = 0.2;

    // Seconds that the stick is held, and the metres that the cat walks in them at the least, well short of the deck's edge.
    private const double StickSeconds = 0.6;
    private const float LeastWalk = 0.5f;

    private static void Queue(Game game) => game.QueueFor(
        MiniGameSteps.Carousel, WndNameDefine.MINIGAME_MATCH_WND, () => MiniGameManager.Instance.P_statu != MiniGameManager.MiniGameMgrStatu.NULL);

    /// <summary>
    /// Waits through each stage on its own, since together they may take longer than one wait's patience on a loaded
    /// machine: the queue fills with residents, the clocks leaping ahead to them, every game loads, and the countdown runs out.
    /// </summary>
    private static MiniGameCore WaitForStart(Game game)
    {
        var manager = MiniGameManager.Instance;
        game.LeapUntil(() => manager.P_statu != MiniGameManager.MiniGameMgrStatu.NULL, "the queue to fill");
        game.WaitFor(() => manager.P_statu != MiniGameManager.MiniGameMgrStatu.LOAD_SCENE, "the carousel's scene to load");
        game.WaitFor(() => manager.P_statu != MiniGameManager.MiniGameMgrStatu.LOAD_CREATURE, "every game to load the carousel");
        game.WaitFor(() => manager.p_minigameCore is { P_MainPlayer: not null } core && core.GetIsGaming(), "the carousel to start with the own cat");
        return MiniGameManager.Instance.p_minigameCore!;
    }
}
