using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

public class HideBallJourneys
{
    [Fact]
    public Task A_player_plays_a_round_of_hide_ball_with_the_residents_and_goes_back_to_town() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            game.OpenMiniGames();
            game.Play(0.5);
            game.Screenshot("minigame-choose");
            game.ChooseMiniGame(MiniGameSteps.HideBall);

            game.WaitForWindow(WndNameDefine.HIDEBALL_MATCH_WND);
            game.LeapUntil(() => PopWindowManager.Instance.Find<HideBallMatchWnd>()?.P_memberlist.Count >= 2, "a resident to take a seat");
            game.Play(0.3);
            game.Screenshot("hideball-match");

            game.LeapUntil(() => HideBallManager.Instance.P_statu > HideBallManager.HideBallMgrStatu.NULL, "the queue to fill");
            game.WaitFor(() => HideBallManager.Instance.P_statu > HideBallManager.HideBallMgrStatu.LOAD_CREATURE, "the countdown");
            game.Play(0.4);
            game.Screenshot("hideball-countdown");

            var core = HideBallManager.Instance.p_hideBallCore!;
            game.WaitFor(core.GetIsGaming, "the start");
            game.WaitFor(() => core.P_golds.Count > 0 && core.P_MainPlayer != null, "coins on the board");
            var pet = core.P_MainPlayer!;
            var coin = core.P_golds.Values.OrderBy(gold => System.Numerics.Vector3.Distance(gold.GetLocation(), pet.GetLocation())).First();
            var gold = game.Node(WndNameDefine.HIDEBALLUI, "RightTop/gold/goldLb").Get<Label>()!;
            for (var step = 0; step < 600 && gold.Text == "0"; step++)
            {
                var way = coin.GetLocation() - pet.GetLocation();
                if (coin.P_isdestroy)
                    coin = core.P_golds.Values.First();
                var flat = new System.Numerics.Vector2(way.X, way.Z);
                if (flat.Length() > 0.01f)
                    pet.ProcMoveDirAndDistance(System.Numerics.Vector2.Normalize(flat), 1f);
                game.Frames(1);
            }

            pet.ProcStopDirAndDistanceMove();
            Assert.NotEqual("0", gold.Text);
            game.Screenshot("hideball-coin");

            var stone = game.WaitFor(() => core.P_stones.Values.FirstOrDefault(), "a stone");
            game.Play(0.8);
            game.Screenshot("hideball-stone");
            game.WaitFor(() => !pet.GetIsInvincible(), "the cat to come round from a stone");
            var had = gold.Text;
            pet.SetBeStoneHit(stone);
            game.Play(0.3);
            Assert.True(pet.GetIsInvincible());

            // The gold that a hit knocks loose is said, or the counter would only drop, and a player would not know why.
            if (had != "0")
            {
                game.WaitForText(KnockedLoose);
                game.Screenshot("hideball-gold-knocked-loose");
            }

            game.Screenshot("hideball-dizzy");

            game.Skip(TimeSpan.FromSeconds(60));
            game.SeeRanking(WndNameDefine.HIDEBALL_RESULT_WND, "hideball-result");
            game.QuitToTown(WndNameDefine.HIDEBALL_RESULT_WND, "quitBtn", HideBallManager.Instance.GetIsInGame);
        });

    [Fact]
    public Task A_player_steers_the_own_cat_with_the_stick_that_the_screen_shows() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            Queue(game);
            var core = WaitForStart(game);
            var pet = core.P_MainPlayer!;
            game.Play(0.5);
            game.Screenshot("hideball-stick");
            Assert.True(game.SeesPicture("stick_knob"), "the stick is drawn before it is touched");
            var from = pet.GetLocation();
            game.PushStick(90, 1);
            game.WaitFor(pet.GetIsInIdleState, "the cat to stop with the stick");
            Assert.True(System.Numerics.Vector3.Distance(from, pet.GetLocation()) > 0.5f, $"the cat stayed at {from}: {pet.GetLocation()}");
        });

    /// <summary>A player drags the stick out and lets go at once, as a finger in a hurry does, and the cat takes a step.</summary>
    [Fact]
    public Task A_quick_drag_of_the_stick_moves_the_own_cat_as_well() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            Queue(game);
            var pet = WaitForStart(game).P_MainPlayer!;
            game.Play(0.5);
            var from = pet.GetLocation();
            var centre = Game.ScreenBox(game.WaitForPicture("stick_knob")).Center;
            game.Flick(centre, centre + new System.Numerics.Vector2(StickReach, 0));
            game.WaitFor(pet.GetIsInIdleState, "the cat to stop after the quick drag");
            Assert.True(System.Numerics.Vector3.Distance(from, pet.GetLocation()) > 0.3f, $"the cat stayed at {from}: {pet.GetLocation()}");
        });

    /// <summary>While the count stands in the middle of the board, every other player's cat shows its name, and none under the count.</summary>
    [Fact]
    public Task Every_player_is_named_over_the_board_through_the_countdown() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            Queue(game);
            var manager = HideBallManager.Instance;
            game.LeapUntil(() => manager.P_statu != HideBallManager.HideBallMgrStatu.NULL, "the queue to fill");
            game.WaitFor(() => manager.P_statu > HideBallManager.HideBallMgrStatu.LOAD_CREATURE, "the countdown");
            var others = new List<string>();
            manager.p_hideBallCore!.teamMembersForeach(player =>
            {
                if (player is not HideBallMainPlayer)
                    others.Add(player.GetPlayerName());
            });
            Assert.NotEmpty(others);

            var (count, since, unnamed, covered) = ("", 0.0, new HashSet<string>(), new HashSet<string>());
            game.WaitFor(() =>
            {
                var now = Countdown.FirstOrDefault(picture => game.PicturesShown(picture) > 0) ?? "";
                (count, since) = (now, now == count ? since + game.FrameSeconds : 0);
                if (now.Length > 0 && since > 0.25)
                {
                    if (since - game.FrameSeconds <= 0.25)
                        game.Screenshot($"hideball-countdown-{now}");
                    unnamed.UnionWith(others.Where(name => !game.SeesText(name)));
                    covered.UnionWith(game.TextsOnPicture(now));
                }

                return manager.p_hideBallCore?.GetIsGaming() == true;
            }, "the round to start");
            Assert.True(unnamed.Count == 0, $"Through the countdown {string.Join(", ", unnamed)} had no name over the board");
            Assert.True(covered.Count == 0, $"The countdown stands over {string.Join(", ", covered)}");
        });

    /// <summary>
    /// Another player's cat at the middle of the board's far wall stands under the time at the top of the screen: its name gives
    /// way to the time's pill, as it does to the countdown, rather than lie half under it.
    /// </summary>
    [Fact]
    public Task A_name_at_the_far_wall_gives_way_to_the_time_over_the_board() =>
        Journey.Direct(Start.InTown.WithResidents(2).AtLowQuality(), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                QueueFirst(game);
                game.WaitForSignal("at the wall");
                var time = Game.ScreenBox(UICenterManager.Instance.p_hideBallUI!.Node.Find("MiddleTop/timenode")!);
                var name = game.WaitFor(() => Global.uiMgr.mainUILayer.GetAllBelow<HideBallHeadUI>()
                    .Select(head => head.Node.Find("node/infonode/nameLb")?.Get<Label>())
                    .FirstOrDefault(label => label != null && Game.ScreenBox(label.Node).Overlaps(time)), "bob's name to come under the time")!;
                var plate = name.Node.Parent!.Parent!.Parent!.Get<Widget>()!;
                var shown = 0f;
                for (var frame = 0; frame < 30; frame++)
                {
                    game.Frames(1);
                    if (frame > 10 && Game.ScreenBox(name.Node).Overlaps(time))
                        shown = Math.Max(shown, plate.Alpha);
                }

                game.Screenshot("hideball-name-under-the-time");
                game.Signal("seen");
                Assert.True(shown < 0.05f, $"{name.Text}'s name under the time showed at {shown:F2}");
                LeaveMidway(game);
            }),
            stage.Play("bob", game =>
            {
                var core = JoinTheOther(game);

                // His cat held ever nearer the far wall's middle, until the top of its head stands just under the time.
                var pet = core.P_MainPlayer!;
                var time = Game.ScreenBox(UICenterManager.Instance.p_hideBallUI!.Node.Find("MiddleTop/timenode")!);
                var camera = Global.cameraMgr.GetWorldCamera();
                var (up, right) = (System.Numerics.Vector3.Normalize(camera.Node.Forward with { Y = 0 }), System.Numerics.Vector3.Normalize(camera.Node.Right with { Y = 0 }));
                var at = pet.GetLocation();
                for (var step = 0; step < 200; step++)
                {
                    pet.SetPositionAndRotation(at, 0f);
                    game.Frames(1);
                    var head = camera.WorldToScreen(pet.p_Model!.p_HeadTop!.Position);
                    var (upwards, across) = (time.Y - 16 - head.Y, time.Center.X - head.X);
                    if (MathF.Abs(upwards) < 4 && MathF.Abs(across) < 8)
                        break;
                    at += (up * Math.Clamp(upwards / 100, -0.1f, 0.1f)) + (right * Math.Clamp(across / 100, -0.1f, 0.1f));
                }

                game.Signal("at the wall");
                game.WaitForSignal("seen");
                LeaveMidway(game);
            })));

    private static readonly string[] Countdown = ["daojishi_3", "daojishi_2", "daojishi_1", "daojishi_go"];

    [Fact]
    public Task The_residents_cats_run_about_the_board() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            Queue(game);
            var core = WaitForStart(game);
            var start = new Dictionary<long, System.Numerics.Vector3>();
            core.teamMembersForeach(pet => start[pet.Id] = pet.GetLocation());
            game.WaitFor(() =>
            {
                var still = 0;
                core.teamMembersForeach(pet => still += pet != core.P_MainPlayer && System.Numerics.Vector3.Distance(start[pet.Id], pet.GetLocation()) < 1.5f ? 1 : 0);
                return still == 0;
            }, "every resident's cat to run");
            game.Play(0.3);
            game.Screenshot("hideball-bots");
        });

    /// <summary>
    /// A player whose cat stands still a while on the board, where it started, as one does who watches the others: the
    /// residents' cats run for the coins round it and past it, but none runs onto it, to stand on the same spot with its
    /// name over his cat. The moment one comes nearest is pictured.
    /// </summary>
    [Fact]
    public Task The_residents_cats_keep_off_the_cat_of_a_player_who_stands_still() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            // In metres: two cats' rounds, between their middles; and so near one comes before the moment is pictured.
            const float Cats = 0.45f, Pictured = 0.8f;
            Queue(game);
            var core = WaitForStart(game);
            var own = core.P_MainPlayer!;
            // The residents' cats run on the sandbox's clock, which the frames may outrun.
            var (nearest, who, watch) = (float.MaxValue, "", System.Diagnostics.Stopwatch.StartNew());
            while (watch.Elapsed < TimeSpan.FromSeconds(25))
            {
                game.Frames(1);
                var seconds = watch.Elapsed.TotalSeconds;
                core.teamMembersForeach(pet =>
                {
                    var apart = System.Numerics.Vector2.Distance(pet.GetLocation().XZ, own.GetLocation().XZ);
                    if (pet == own || apart >= nearest - 0.02f)
                        return;

                    (nearest, who) = (apart, $"at {pet.GetLocation()}, {seconds:0.0} s into the round, the player's at {own.GetLocation()}");
                    if (apart < Pictured)
                        game.Screenshot("hideball-cats-nearest");
                });
            }

            Assert.True(nearest >= Cats, $"A resident's cat came {nearest:0.00} m from the player's, {who}.");
        });

    /// <summary>
    /// A player who watches the round sees where each resident's gold comes from: every coin that goes is gone under a cat,
    /// and the ranking gives no resident more than the coins that its cat was seen to take.
    /// </summary>
    [Fact]
    public Task Each_residents_gold_is_the_coins_its_cat_was_seen_to_take() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            Queue(game);
            var core = WaitForStart(game);
            var (seen, unseen, coins) = (new Dictionary<string, int>(), 0, new Dictionary<int, Vector3>());
            var shot = false;
            var far = new List<float>();
            while (core.GetIsGaming() && !game.SeesText("Ranking"))
            {
                var cats = new List<(string Name, Vector3 At)>();
                core.teamMembersForeach(pet => cats.Add((pet == core.P_MainPlayer ? game.Account : pet.GetPlayerName(), pet.GetLocation())));
                foreach (var (id, at) in coins.Where(coin => !core.P_golds.TryGetValue(coin.Key, out var gold) || gold.P_isdestroy).ToList())
                {
                    coins.Remove(id);
                    var (name, near) = cats.Select(cat => (cat.Name, Distance: Vector2.Distance(new(cat.At.X, cat.At.Z), new(at.X, at.Z)))).MinBy(cat => cat.Distance);
                    far.Add(near);
                    if (near < SeenTaking)
                        seen[name] = seen.GetValueOrDefault(name) + 1;
                    else
                        unseen++;
                }

                foreach (var (id, gold) in core.P_golds.Where(gold => !gold.Value.P_isdestroy))
                    coins.TryAdd(id, gold.GetLocation());
                if (!shot && seen.Values.Sum() + unseen > 4)
                {
                    shot = true;
                    game.Screenshot("hideball-coins-taken");
                }

                game.Frames(1);
            }

            game.WaitForText("Ranking");
            game.Play(0.8);
            game.Screenshot("hideball-coins-ranked");
            var ranked = PopWindowManager.Instance.Find<HideBallResutlWnd>()!.Node.GetAllBelow<HideBallRankCell>()
                .Select(cell => cell.GetData()).OfType<HideBallRankData>().Where(line => line.p_rolename != game.Account)
                .ToDictionary(line => line.p_rolename, line => line.p_gold);
            Assert.True(ranked.Count == 3, $"The ranking names {string.Join(", ", ranked.Keys)}");
            var told = string.Join(", ", ranked.Select(line => $"{line.Key} {line.Value} gold, seen taking {seen.GetValueOrDefault(line.Key)}"));
            Assert.True(unseen <= 2, $"{unseen} coins went with no cat on them ({told}); the nearest stood {string.Join(", ", far.Where(metres => metres >= SeenTaking).Select(metres => $"{metres:F2}"))} m off");
            // A stone that knocks gold loose costs a cat some of what it took, so a resident may end with less, but never more.
            Assert.All(ranked, line => Assert.True(line.Value <= seen.GetValueOrDefault(line.Key) + 1, told));
        });

    [Fact]
    public Task Two_players_queue_into_one_round_and_see_each_other_move() =>
        Journey.Direct(Start.InTown.WithResidents(2), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                Queue(game);
                game.Signal("queued");
                var core = WaitForStart(game);
                var own = core.P_MainPlayer!;
                game.Signal("started");
                var start = new Dictionary<long, System.Numerics.Vector3>();
                core.teamMembersForeach(pet => start[pet.Id] = pet.GetLocation());
                game.WaitForSignal("moved");
                game.WaitFor(() =>
                {
                    var moved = false;
                    core.teamMembersForeach(pet => moved |= pet != own && System.Numerics.Vector3.Distance(start[pet.Id], pet.GetLocation()) > 0.5f);
                    return moved;
                }, "the other player's cat to move");
                game.Play(0.3);
                game.Screenshot("hideball-two-players");
                game.Signal("seen");
                LeaveMidway(game);
            }),
            stage.Play("bob", game =>
            {
                var core = JoinTheOther(game);
                var pet = core.P_MainPlayer!;
                var from = pet.GetLocation();
                var centre = game.Press(WndNameDefine.HIDEBALLUI, "BottomLeft/bottomleftpos/JoyStick");
                game.MoveTo(centre - new System.Numerics.Vector2(100, 0), frames: 3);
                game.Play(1);
                game.Release();
                game.WaitFor(pet.GetIsInIdleState, "the cat to stop with the stick");
                Assert.True(System.Numerics.Vector3.Distance(from, pet.GetLocation()) > 0.5f, $"bob did not move from {from}: {pet.GetLocation()} control {pet.GetIsInSelfControl()} state {core.P_statu}");
                game.Signal("moved");
                game.WaitForSignal("seen");
                LeaveMidway(game);
            })));

    [Fact]
    public Task The_walls_hold_every_cat_coin_and_stone_lane_of_the_board() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            Queue(game);
            var core = WaitForStart(game);
            var inside = InsideTheWalls();
            var manager = HideBallManager.Instance;
            var width = HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GRID_SIZE) * HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GRID_WIDTH);

            // The stick held into each wall in turn, and then along it, leaves every cat on the board, the own one and the
            // residents', its whole body as drawn, head and tail, however it faces.
            foreach (var (towards, along) in ((float, float)[])[(270, 0), (0, 90), (90, 180), (180, 270)])
            {
                foreach (var way in (float[])[towards, along])
                {
                    game.PushStickUntil(way, () =>
                    {
                        core.teamMembersForeach(pet => AssertBodyClear(inside, pet, $"{pet.GetPlayerName()}'s cat pushed towards {way}"));
                        return false;
                    }, 2);
                    if (way == towards && towards == 270)
                        game.Screenshot("hideball-walls");
                }
            }

            // Whatever stands or rolls on the board is drawn clear of the walls: a coin, and a stone, which is wider.
            for (var grid = 1; grid <= width * width; grid++)
                AssertClear(inside, manager.GetWorldPosByGrid((ushort)grid), CoinRadius, $"cell {grid}");
            for (var side = 1; side <= 4; side++)
            {
                for (var lane = 1; lane <= width; lane++)
                {
                    var stone = new HideBallStoneData(new(0, (byte)side, (ushort)lane, 10));
                    AssertClear(inside, manager.GetStoneWorldPosStart(stone), StoneRadius, $"the start of lane {lane} from side {side}");
                    AssertClear(inside, manager.GetStoneTargetWorldPos(stone), StoneRadius, $"the end of lane {lane} from side {side}");

                    // Wherever it rolls, in or out, so much of a stone as shows over the paving is on the board.
                    var path = manager.GetStoneWorldPosPath(stone);
                    foreach (var (from, to) in path.Zip(path.Skip(1)))
                    {
                        for (var step = 0; step <= 20; step++)
                        {
                            var at = System.Numerics.Vector3.Lerp(from, to, step / 20f);
                            var under = Paving - (at.Y + StoneRadius);
                            if (under < StoneRadius)
                                AssertClear(inside, at, under > 0 ? MathF.Sqrt(StoneRadius * StoneRadius - under * under) : StoneRadius, $"a stone rolling from side {side} in lane {lane}");
                        }
                    }
                }
            }
        });

    [Fact]
    public Task A_coin_counts_as_soon_as_the_cat_runs_through_its_picture() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            Queue(game);
            var core = WaitForStart(game);
            var pet = core.P_MainPlayer!;
            var gold = game.Node(WndNameDefine.HIDEBALLUI, "RightTop/gold/goldLb").Get<Label>()!;

            // The cat runs across the screen through the middle of a coin's picture. A run counts for nothing where a resident
            // takes the coin first, or where a stone leaves the cat dizzy, which also costs gold; on a slow machine the stones
            // come thicker and the residents run faster, as the sandbox keeps real time, so there are runs to spare.
            var counted = false;
            for (var pass = 0; pass < 12 && !counted && core.GetIsGaming(); pass++)
            {
                game.WaitFor(() => !pet.GetIsInvincible() || !core.GetIsGaming(), "the cat to come round from a stone");
                var coin = game.WaitFor(() => core.P_golds.Values.Where(coin => !coin.P_isdestroy)
                    .MinBy(coin => Vector3.Distance(coin.GetLocation(), pet.GetLocation())), "a coin on the board");
                var line = WhereTheCatCoversThePicture(coin);
                var side = pet.GetLocation().X < line.X ? -1f : 1f;
                WalkTo(game, pet, line + new Vector3(side * RunUp, 0, -RunUp));
                WalkTo(game, pet, line + new Vector3(side * RunUp, 0, 0));
                var (before, taken, hit) = (gold.Text, coin.P_isdestroy, pet.GetIsInvincible());
                bool Told() => (hit |= pet.GetIsInvincible()) | gold.Text != before;
                WalkTo(game, pet, line - new Vector3(side * RunUp, 0, 0), Told, "hideball-coin-run");

                // The counter goes up when the server answers, which under load takes a while: the coin goes away first.
                game.WaitFor(() => Told() || coin.P_isdestroy || !core.GetIsGaming(), $"coin {coin.GetGoldId()} to be taken");
                game.Play(0.5);
                counted = !taken && !(hit |= pet.GetIsInvincible()) && gold.Text != before;
            }

            Assert.True(counted, "the gold counter went up as the cat ran through a coin's picture");
        });

    /// <summary>The point of the floor where the middle of the cat's body covers the middle of the coin's picture.</summary>
    private static Vector3 WhereTheCatCoversThePicture(HideBallGold coin)
    {
        var drawn = SceneObject.FindInScene($"gold{coin.GetGoldId()}")?.Descendants().FirstOrDefault(node => node.Name == "coin")?.Position
            ?? throw new JourneyFailure($"coin {coin.GetGoldId()} has no picture");
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var way = drawn - eye;
        var met = eye + way * ((CatMiddle - eye.Y) / way.Y);
        return met with { Y = 0 };
    }

    /// <summary>Steers the own cat straight to a point of the board, as a stick would, taking a picture halfway if asked.</summary>
    private static void WalkTo(Game game, HideBallMainPlayer pet, Vector3 point, Func<bool>? done = null, string? picture = null)
    {
        var from = pet.GetLocation();
        for (var step = 0; step < 300 && done?.Invoke() != true; step++)
        {
            var way = point - pet.GetLocation();
            var flat = new Vector2(way.X, way.Z);
            if (flat.Length() < 0.04f)
                break;
            if (picture != null && Vector3.Distance(from, pet.GetLocation()) >= RunUp)
                break;
            pet.ProcMoveDirAndDistance(Vector2.Normalize(flat), Math.Clamp(flat.Length() * 2, 0.3f, 1f));
            game.Frames(1);
        }

        if (picture != null)
        {
            game.Screenshot(picture);
            WalkTo(game, pet, point, done);
        }

        pet.ProcStopDirAndDistanceMove();
    }

    private const string KnockedLoose = "knocked";

    // Pixels from the stick's middle: as far as a finger pushes it.
    private const float StickReach = 100;

    // Half the height of a cat, and how far from a coin it starts its run.
    private const float CatMiddle = 0.15f, RunUp = 0.8f;

    // How far the soft round of a cat's drawing may reach past a wall's face, as fur brushing it does.
    private const float Slack = 0.02f;

    // How near a coin a cat is drawn as the coin goes, for a player to see that cat take it.
    private const float SeenTaking = 0.3f;

    private const float CoinRadius = 0.15f, StoneRadius = 0.32f, Paving = 0.01f;

    /// <summary>The floor between the walls of the board, from the walls' own colliders.</summary>
    private static (float West, float East, float South, float North) InsideTheWalls()
    {
        var walls = SceneManager.Instance.p_root!.Find("board")!.GetAllBelow<Purrlieu.Engine.Physics.BoxCollider>().Select(wall => wall.Bounds).ToList();
        Assert.Equal(4, walls.Count);
        var (middleX, middleZ) = (walls.Average(wall => wall.Center.X), walls.Average(wall => wall.Center.Z));
        return (
            walls.Where(wall => wall.Max.X < middleX).Max(wall => wall.Max.X),
            walls.Where(wall => wall.Min.X > middleX).Min(wall => wall.Min.X),
            walls.Where(wall => wall.Max.Z < middleZ).Max(wall => wall.Max.Z),
            walls.Where(wall => wall.Min.Z > middleZ).Min(wall => wall.Min.Z));
    }

    /// <summary>Whether what is drawn of a cat, which is longer than the round that it stands in, lies within the walls.</summary>
    private static void AssertBodyClear((float West, float East, float South, float North) inside, HideBallPlayer pet, string what)
    {
        if (pet.p_Model?.p_ModelObject is not { } model || model == null)
            return;

        var drawn = model.GetAllBelow<Purrlieu.Engine.Rendering.SkinnedMeshRenderer>().Where(renderer => renderer.Node.ActiveInTree)
            .Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));
        Assert.True(drawn.Min.X >= inside.West - Slack && drawn.Max.X <= inside.East + Slack && drawn.Min.Z >= inside.South - Slack && drawn.Max.Z <= inside.North + Slack,
            $"{what} at {pet.GetLocation()}, drawn from {drawn.Min} to {drawn.Max}, reaches into a wall of the board, whose inside runs from ({inside.West}, {inside.South}) to ({inside.East}, {inside.North})");
    }

    private static void AssertClear((float West, float East, float South, float North) inside, Vector3 point, float radius, string what) =>
        Assert.True(
            point.X - radius >= inside.West && point.X + radius <= inside.East && point.Z - radius >= inside.South && point.Z + radius <= inside.North,
            $"{what} at {point} reaches into a wall of the board, whose inside runs from ({inside.West}, {inside.South}) to ({inside.East}, {inside.North})");

    /// <summary>The way out during a round shows the ranking as it stands; the ranking's own way out leads to town.</summary>
    private static void LeaveMidway(Game game)
    {
        game.LeaveRound(WndNameDefine.HIDEBALLUI);
        game.WaitForWindow(WndNameDefine.HIDEBALL_RESULT_WND);
        game.QuitToTown(WndNameDefine.HIDEBALL_RESULT_WND, "quitBtn", HideBallManager.Instance.GetIsInGame);
    }

    /// <summary>The first of two players queues, and tells the other once he has queued and once the round has started.</summary>
    private static HideBallCore QueueFirst(Game game)
    {
        Queue(game);
        game.Signal("queued");
        var core = WaitForStart(game);
        game.Signal("started");
        return core;
    }

    /// <summary>The second of two players queues once the first has, and plays from when the first has seen the round start.</summary>
    private static HideBallCore JoinTheOther(Game game)
    {
        game.WaitForSignal("queued");
        Queue(game);
        var core = WaitForStart(game);
        game.WaitForSignal("started");
        return core;
    }

    private static void Queue(Game game) => game.QueueFor(
        MiniGameSteps.HideBall, WndNameDefine.HIDEBALL_MATCH_WND, () => HideBallManager.Instance.P_statu != HideBallManager.HideBallMgrStatu.NULL);

    /// <summary>
    /// Waits through each stage on its own, since together they may take longer than one wait's patience on a loaded
    /// machine: the queue fills with residents, the clocks leaping ahead to them, every game loads, and the countdown runs out.
    /// </summary>
    private static HideBallCore WaitForStart(Game game)
    {
        var manager = HideBallManager.Instance;
        game.LeapUntil(() => manager.P_statu != HideBallManager.HideBallMgrStatu.NULL, "the queue to fill");
        game.WaitFor(() => manager.P_statu != HideBallManager.HideBallMgrStatu.LOAD_SCENE, "the round's scene to load");
        game.WaitFor(() => manager.P_statu != HideBallManager.HideBallMgrStatu.LOAD_CREATURE, "every game to load the round");
        game.WaitFor(() => manager.p_hideBallCore is { P_MainPlayer: not null } core && core.GetIsGaming(), "the round to start with the own cat");
        return HideBallManager.Instance.p_hideBallCore!;
    }
}
