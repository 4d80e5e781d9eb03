/*
 * Plays the town's three drawing machines from end to end: the lever machine that pays coins, the
 * prize machine with its crank and adverts, and the capsule machine that brings a cat. A journey
 * starts in town, clicks nodes by window name and path, waits for a state, then checks the windows
 * together with the counts and gold that the managers hold. States that play would reach slowly,
 * such as no pulls left or a refused draw, are pushed to the client as server messages through the
 * sandbox. The lever journeys share OpenMachine, Gold and FlyingCoins, and the prize journey
 * shares ShowsPrize. Values to compare against must be read before the click that changes them.
 */
using System.Numerics;
using kq_net;
using Module;
using Purrlieu.Engine.UI;
using static WndNameDefine;

namespace Purrlieu.Journeys;

public class DrawJourneys
{
    /// <summary>
    /// The button path ends in a slash so that a button's own name can be joined to it, as in
    /// DialogButtons + "BtnOK".
    /// </summary>
    private const string Dialog = COMMON_DIALOG, DialogButtons = "actionnode/shownode/Bottom/";
    /// <summary>
    /// These numbers serve twice: SetNavFuncBuilding takes them to pick the building, and they form
    /// the name of the head window over it, "FuncHead{number}_0".
    /// </summary>
    private const int CapsuleMachine = (int)FuncInteractive.FuncType.Gashapon_Normal, PrizeMachine = (int)FuncInteractive.FuncType.Gacha;

    // The radius of a capsule half as modelled, before the reveal scales the capsule.
    private const float CapsuleRadius = 0.3f;

    /// <summary>
    /// Both halves of the lever are clicked with no wait between them, so the second click arrives
    /// while the first draw is under way. The count of pulls must then have fallen by one, not two.
    /// </summary>
    [Fact]
    public Task Two_quick_pulls_of_the_lever_spend_one_draw_and_the_reels_stop_from_the_right() => Journey.Run(Start.InTown, game =>
    {
        // Read before the pull, because the later checks are differences from it: 160 more once
        // the win is paid, 320 more once it is doubled.
        var gold = Gold();
        game.Click(MAIN_UI, "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode");
        game.WaitForWindow(CAT_COIN_LUCK_WND);
        game.Play(0.5);
        game.Screenshot("catcoin-machine");
        var pulls = CatCoinLuckManager.Instance.GetHaveCount();
        var machine = Global.popWndMgr.Find<CatCoinLuckWnd>()!;

        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        game.Click(CAT_COIN_LUCK_WND, "form/lagandown");
        game.WaitFor(() => machine.IsTurning);
        Assert.Equal(pulls - 1, CatCoinLuckManager.Instance.GetHaveCount());
        // The button is hidden while the reels turn; the refused draw below relies on the same
        // node coming back when a draw ends.
        Assert.False(game.Sees(CAT_COIN_LUCK_WND, "form/button"));

        // A new role's first pull shows what it pays: 160.
        Assert.Equal([7750, 9000, 7500], machine.TargetPositions);
        // Durations differ by one second from reel to reel, compared to three decimals. Reel 2 has
        // the shortest and stops first, reel 0 the longest and stops last: if reel 2 turns for 3
        // seconds, reel 1 turns for 4 and reel 0 for 5.
        Assert.Equal(1, machine.TurnDurations[0] - machine.TurnDurations[1], 3);
        Assert.Equal(1, machine.TurnDurations[1] - machine.TurnDurations[2], 3);
        // Stops 0.3 seconds short of the shortest duration, so the picture is taken before the
        // first reel comes to rest.
        game.Play(machine.TurnDurations[2] - 0.3);
        game.Screenshot("catcoin-spinning");

        game.WaitFor(() => !machine.IsTurning);

        // The stopped reels stay in sight a while before the offer to double covers them, and the offer names the win;
        // the coins won fly to the purse clear of the reels meanwhile.
        // Each reel's digit stands in the middle of its window, 120 wide and 180 high.
        var reels = Enumerable.Range(1, 3)
            .Select(reel => Game.ScreenBox(game.Node(CAT_COIN_LUCK_WND, $"form/rand/back{reel}")).Center)
            .Select(middle => new Rect(middle.X - 60, middle.Y - 90, 120, 180))
            .ToList();
        // Without this flag the loop would pass just as well if no coin ever flew, since the
        // overlap check runs only for coins that were found.
        var coinsSeen = false;
        // The number of passes is one second divided by the fixed step, so at a step of 0.02 there
        // would be 50 passes. The coins are looked up afresh in each pass because they move and
        // come and go.
        for (var frame = 0; frame < 1 / Clock.FixedStep; frame++)
        {
            game.Frames();
            foreach (var coin in FlyingCoins())
            {
                coinsSeen = true;
                Assert.False(reels.Any(reel => reel.Overlaps(Game.ScreenBox(coin))), $"A flying coin covers a reel at {Game.ScreenBox(coin)}");
            }
        }
        Assert.True(coinsSeen, "No coins flew");
        // Has to stand before the wait for the dialog: it proves that the offer was still absent
        // after the watched second, which the wait alone could not tell.
        Assert.False(game.Sees(Dialog));
        game.Screenshot("catcoin-won");
        game.WaitForWindow(Dialog);
        game.WaitForText("160 coins");
        Assert.False(machine.IsDrawing);
        game.Play(0.3);
        game.Screenshot("catcoin-doubling");
        game.WaitFor(() => Gold() == gold + 160);

        game.Click(Dialog, DialogButtons + "BtnOK");
        // Accepting the offer pays the win a second time: 160 and 160 make 320 over the starting
        // gold. The next line checks that doubling costs no further pull.
        game.WaitFor(() => Gold() == gold + 320);
        Assert.Equal(pulls - 1, CatCoinLuckManager.Instance.GetHaveCount());
        game.Click(CAT_COIN_LUCK_WND, "form/close");
        game.WaitUntilGone(CAT_COIN_LUCK_WND);
    });

    [Fact]
    public Task With_no_pull_in_hand_the_machine_offers_an_advert_whose_pull_starts_at_once() => Journey.Run(Start.InTown, game =>
    {
        var machine = OpenMachine(game);
        // The message sets the client to no pulls in hand and five still to be earned today. The
        // machine is already open, so this also checks that an open window follows the change.
        game.Sandbox.Push(game.Account, new cat_coin_luck_update_s2c(0, 5));
        game.WaitForText("Pulls to earn today: 5");
        Assert.True(game.Sees(CAT_COIN_LUCK_WND, "form/button/video"));
        game.Play(0.3);
        game.Screenshot("catcoin-advert-offered");

        game.Click(CAT_COIN_LUCK_WND, "form/button");
        game.WaitFor(() => machine.IsTurning);
        // The advert takes one of the five, and the pull it earns starts by itself: the lever is
        // not clicked in this journey.
        Assert.Equal(4, CatCoinLuckManager.Instance.GetTodayLastCount());
    });

    // A change of scene, a guide's step or a founded family closes every window, the machine too, as its reels spin.
    [Theory]
    [InlineData("while the reels spin")]
    [InlineData("before the value comes")]
    public Task A_pull_pays_and_its_coins_fly_when_the_machine_closes_before_the_reels_stop(string closing) => Journey.Run(Start.InTown, game =>
    {
        var gold = Gold();
        var machine = OpenMachine(game);
        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        // The other case skips this block and closes the machine directly after the click, with no
        // wait for the reels to start. Here the reels have started and run for a second more.
        if (closing == "while the reels spin")
        {
            game.WaitFor(() => machine.IsTurning);
            game.Play(1);
        }

        Global.popWndMgr.hideAllWithOutUIWnd();
        game.WaitUntilGone(CAT_COIN_LUCK_WND);
        // FlyingCoins searches the scene roots, not the machine's window, so it can find the coins
        // after that window has gone. The flight is waited for before the gold, as it would be
        // over too soon to be caught afterwards.
        game.WaitFor(() => FlyingCoins().Any(), "the coins won to fly");
        game.Screenshot("catcoin-closed-paid");
        game.WaitFor(() => Gold() == gold + 160);
        game.WaitForWindow(Dialog);
        game.WaitForText("160 coins");
    });

    [Fact]
    public Task The_lever_machines_button_stands_clear_of_the_line_on_what_a_pull_pays_and_of_the_pulls_left_under_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var window = OpenMachine(game).Node;
            // Overlaps are gathered and reported together, so one failing run names each label and
            // state at fault instead of the first alone.
            var overlaps = new List<string>();
            // The order matters: the pushed message leaves no pull in hand, so the state with a
            // pull has to be measured first.
            foreach (var state in (string[])["with a pull in hand", "offering an advert"])
            {
                if (state == "offering an advert")
                {
                    game.Sandbox.Push(game.Account, new cat_coin_luck_update_s2c(0, 5));
                    game.WaitForText("Pulls to earn today: 5");
                }

                game.Play(0.5);
                game.Screenshot("catcoin-button-" + state.Replace(' ', '-'));
                var button = Game.ScreenBox(game.Node(CAT_COIN_LUCK_WND, "form/button"));
                foreach (var line in (string[])["form/get_coin_label", "form/look_count_label"])
                {
                    var label = window.Find(line)!.Get<Label>()!;
                    // A label that is hidden or has no text cannot be covered, so it is passed
                    // over. The two labels need not both show in both states.
                    if (label.Node.ActiveInTree && label.Text.Length > 0 && NamePlateJourneys.TextBox(label).Overlaps(button))
                        overlaps.Add($"\"{label.Text}\" {state}");
                }
            }

            Assert.True(overlaps.Count == 0, "The button lay over " + string.Join("; ", overlaps));
        });

    /// <summary>
    /// Samples the flying count at each poll of one wait and judges the samples at the end, so a
    /// wrong number that showed for a single poll is still caught.
    /// </summary>
    [Fact]
    public Task The_coins_won_by_a_pull_fly_up_under_one_count_of_the_whole_win() => Journey.Run(Start.InTown, game =>
    {
        var gold = Gold();
        var machine = OpenMachine(game);
        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        game.WaitFor(() => machine.IsTurning);
        game.WaitFor(() => !machine.IsTurning);

        // A new role's first pull pays 160; the count says so from the moment it shows until the coins set off for the purse.
        // The picture is taken a few frames into the gathering, where the count stood at X64.
        const int FramesIntoTheGathering = 6;
        // The list counted is handed to GatherCounted at each poll and reused, seen keeps one
        // entry per poll, empty when nothing showed, and shot records that the picture is taken.
        var (counted, seen, shot) = (new List<Widget>(), new List<string>(), false);
        game.WaitFor(() =>
        {
            FlyWordManager.Instance.p_itemFly.GatherCounted(counted);
            var counts = counted.OfType<Label>().Select(count => count.Text).ToList();
            seen.Add(string.Join(" and ", counts));
            // Polls without text are left out of the tally: after two empty samples and six
            // reading "X160", the picture is taken at the eighth poll.
            if (!shot && counts.Count > 0 && seen.Count(shown => shown.Length > 0) == FramesIntoTheGathering)
            {
                game.Screenshot("luck-count-whole");
                shot = true;
            }

            // Nothing is counted before the coins appear either, so an empty list alone would end
            // the wait at once. Asking for shot as well means that the count has been seen first.
            return shot && counted.Count == 0;
        }, "the coins to fly to the purse");
        // Asserted without a wait: the gold must already be in the purse at the poll where the
        // count disappears.
        Assert.Equal(gold + 160, Gold());

        // Empty samples are dropped and repeats folded, leaving the different readings in the
        // order they came. The pattern accepts exactly one, so "X80" followed by "X160" fails, and
        // so do two labels at once, which read "X80 and X80".
        var shown = seen.Where(counts => counts.Length > 0).Distinct().ToList();
        Assert.True(shown is ["X160"], "The flying count read " + string.Join(", then ", shown));
    });

    /// <summary>
    /// Opens the machine through the window manager and not by the purse button, then waits until
    /// it is up, which is why the lookup that follows is taken as not null.
    /// </summary>
    private static CatCoinLuckWnd OpenMachine(Game game)
    {
        Global.popWndMgr.open(CAT_COIN_LUCK_WND);
        game.WaitForWindow(CAT_COIN_LUCK_WND);
        return Global.popWndMgr.Find<CatCoinLuckWnd>()!;
    }

    /// <summary>
    /// Reads the gold as the client's own character holds it, so a change shows here only once the
    /// client has taken it in. Hence most checks after a payment wait for the sum.
    /// </summary>
    private static int Gold() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);

    /// <summary>
    /// Takes the sprites below any flight in the scene and keeps those that are live and not fully
    /// transparent, as a faded coin covers nothing. The query is lazy: enumerating it again
    /// searches the scene again.
    /// </summary>
    private static IEnumerable<SceneObject> FlyingCoins() =>
        Scenes.Roots.SelectMany(root => root.GetAllBelow<FlyItemMiddleTipUI>())
            .SelectMany(flight => flight.Node.GetAllBelow<Sprite>())
            .Where(coin => coin is { IsLive: true, FinalAlpha: > 0 })
            .Select(coin => coin.Node);

    /// <summary>
    /// The names choose the pushed answer in the journey below, where anything but "refused" falls
    /// to the empty rewards.
    /// </summary>
    public static TheoryData<string> Ends => ["refused", "empty"];

    [Theory]
    [MemberData(nameof(Ends))]
    public Task A_draw_that_is_refused_or_brings_nothing_leaves_the_machine_closable(string end) => Journey.Run(Start.InTown, game =>
    {
        var gold = Gold();
        var machine = OpenMachine(game);
        // Stalled before the lever is pulled, so the draw stays open until the message pushed
        // below ends it.
        game.Sandbox.Stall("cat_coin_luck_rand_c2s");
        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        game.WaitFor(() => machine.IsDrawing);

        game.Sandbox.Push(game.Account, end == "refused" ? new cat_coin_luck_error_s2c(150101) : new cat_coin_luck_rewards_s2c([]));
        game.WaitFor(() => !machine.IsDrawing);
        // The button in sight again shows that the machine has left its drawing state, and the
        // close button must then work. The gold is compared last to show that neither ending paid
        // anything.
        Assert.True(game.Sees(CAT_COIN_LUCK_WND, "form/button"));
        game.Click(CAT_COIN_LUCK_WND, "form/close");
        game.WaitUntilGone(CAT_COIN_LUCK_WND);
        Assert.Equal(gold, Gold());
    });

    [Fact]
    public Task The_prize_machine_shows_its_chances_turns_its_crank_and_grants_another_turn_for_an_advert() =>
        Journey.Run(Start.InTownOn(PlatformHalvoStandalone.plname), game =>
    {
        Global.mainCharMgr.SetNavFuncBuilding(PrizeMachine);
        game.WaitForWindow($"FuncHead{PrizeMachine}_0");
        game.Screenshot("gacha-in-town");
        game.Click($"FuncHead{PrizeMachine}_0", "node/bgsp");
        game.WaitForWindow(GACHA_DRAW_WND);
        game.Play(0.5);
        // With the day's own turn still unspent no advert is offered; the button is looked for
        // again after that turn.
        Assert.False(game.Sees(GACHA_DRAW_WND, "unplaying/videoBtn"));
        game.Screenshot("gacha-machine");

        game.Click(GACHA_DRAW_WND, "previewBtn");
        game.WaitForWindow(GACHA_DRAW_PREVIEW_WND);
        game.WaitForText("30.0 %");
        game.Play(0.5);
        game.Screenshot("gacha-chances");
        game.Escape();
        game.WaitUntilGone(GACHA_DRAW_PREVIEW_WND);

        game.Click(GACHA_DRAW_WND, "unplaying/drawBtn");
        game.WaitUntilGone(GACHA_DRAW_WND, "unplaying");
        game.Play(0.5);
        game.Screenshot("gacha-crank");
        // The node is looked up for its presence alone and the result is not kept: the capsule's
        // item has to be there before the picture.
        game.Node(GACHA_DRAW_WND, "resultnode/itemsp");
        game.Screenshot("gacha-capsule");
        ShowsPrize(game, "gacha-prize");

        // The turn of the day is spent, so the machine offers an advert for the next.
        game.Node(GACHA_DRAW_WND, "unplaying/videoBtn");
        Assert.False(game.Sees(GACHA_DRAW_WND, "resultnode"));
        game.WaitForText("Turns to earn today: 3");
        // The advert leads straight into a turn: no click on drawBtn follows, yet the playing
        // state and a second prize come. The turns left to earn go from 3 to 2.
        game.Click(GACHA_DRAW_WND, "unplaying/videoBtn");
        game.Node("AdvertSheet", "card");
        game.Screenshot("gacha-advert");
        game.WaitUntilGone(GACHA_DRAW_WND, "unplaying");
        ShowsPrize(game, "gacha-second-prize");
        game.WaitForText("Turns to earn today: 2");
    });

    [Fact]
    public Task The_prize_machines_ribbon_heads_its_card_in_the_middle() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        Global.mainCharMgr.SetNavFuncBuilding(PrizeMachine);
        game.WaitForWindow($"FuncHead{PrizeMachine}_0");
        game.Click($"FuncHead{PrizeMachine}_0", "node/bgsp");
        game.WaitForWindow(GACHA_DRAW_WND);
        game.Play(0.5);
        game.Screenshot("prize-machine-ribbon");

        // Places are compared on the screen, so the nodes may have different parents. The ribbon
        // and the title may each be 2 off the card's middle sideways, and the ribbon's centre 16
        // off the card's Max.Y edge: with the card centred at 360, a ribbon at 362 passes and one
        // at 363 fails.
        var (card, ribbon) = (Game.ScreenBox(game.Node(GACHA_DRAW_WND, "card")), Game.ScreenBox(game.Node(GACHA_DRAW_WND, "bgsp/sign")));
        var title = Game.ScreenBox(game.Node(GACHA_DRAW_WND, "bgsp/titleLb"));
        Assert.InRange(ribbon.Center.X - card.Center.X, -2, 2);
        Assert.InRange(title.Center.X - card.Center.X, -2, 2);
        Assert.InRange(ribbon.Center.Y - card.Max.Y, -16, 16);
    });

    private static void ShowsPrize(Game game, string screenshot)
    {
        // Covers both opening and settling: while the window is missing the lookup gives null, and
        // null == true is false, so the wait goes on.
        game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessSpecialWndWnd>()?.IsSettled == true);
        game.Play(0.5);
        game.Screenshot(screenshot);
        // A tap at a fixed point closes the prize, and the wait after it keeps the caller from
        // clicking the machine through a window still on its way out.
        game.Click(new System.Numerics.Vector2(120, 650));
        game.WaitUntilGone(BOX_REWARD_SUCCESS_SPECIAL_WND);
    }

    [Fact]
    public Task A_free_capsule_brings_a_cat_that_comes_in_sits_down_turns_and_takes_a_random_name() => Journey.Run(Start.InTown, game =>
    {
        // Counted before the draw, so that the new cat can be told from those the role starts
        // with.
        var cats = PetManager.Instance.GetAllPets().Count;
        Global.mainCharMgr.SetNavFuncBuilding(CapsuleMachine);
        game.WaitForWindow($"FuncHead{CapsuleMachine}_0");
        game.Screenshot("gashapon-in-town");
        game.Click($"FuncHead{CapsuleMachine}_0", "node/bgsp");
        game.WaitForWindow(GASHAPON_DRAW_WND);
        game.Play(0.5);
        Assert.True(game.Sees(GASHAPON_DRAW_WND, "drawBtn/free"));
        game.Screenshot("gashapon-machine");

        game.Click(GASHAPON_DRAW_WND, "drawBtn");
        game.WaitForWindow(GASHAPON_DRAWSUC_WND);
        game.WaitUntilGone(GASHAPON_DRAW_WND);
        Assert.Equal(cats + 1, PetManager.Instance.GetAllPets().Count);
        var reveal = Global.popWndMgr.Find<GashaponDrawSucWnd>()!;
        // The stage may not be ready when the window opens; the capsule, camera and figure are
        // looked for only after PetPos is set.
        game.WaitFor(() => reveal.Scene.PetPos != null);

        // A capsule stands on the stage and opens before the cat comes out: on the picture it rocks to either side, and its
        // halves part by more than half its height before the light takes it.
        var capsule = game.WaitFor(() => Scenes.Roots.Select(root => root.FindDescendant("capsule")).FirstOrDefault(found => found != null) is
        { ActiveInTree: true } found && found.LocalScale.X > 0 ? found : null);
        var (camera, top, bottom) = (reveal.Scene.GetSceneCamera()!, capsule.Child("top"), capsule.Child("bottom"));
        // Viewport coordinates run over the width and the height separately, so X is multiplied by
        // the aspect to put both axes in units of the picture's height. With an aspect of 0.5, a
        // point at X 0.5 becomes 0.25. Without this, angles and lengths on the picture would be
        // distorted.
        Vector2 OnPicture(Vector3 point) => camera.WorldToViewport(point) is var at ? new Vector2(at.X * camera.Aspect, at.Y) : default;
        // The two ends are local points 0.3 below and above the capsule's centre, taken through
        // its own transform, so the height includes the scale it has at this moment.
        var height = Vector2.Distance(OnPicture(capsule.ToWorldPoint(new Vector3(0, -CapsuleRadius, 0))), OnPicture(capsule.ToWorldPoint(new Vector3(0, CapsuleRadius, 0))));
        var (leansLeft, leansRight, parted) = (0f, 0f, 0f);
        // Samples the rocking and the parting for 0.8 seconds of game time and keeps the extremes,
        // since neither can be judged from one frame.
        for (var until = Clock.Time + 0.8f; Clock.Time < until; game.Frames(1))
        {
            var up = OnPicture(capsule.Position + capsule.Up) - OnPicture(capsule.Position);
            // X comes first in Atan2, so the angle is measured from upright: 0 when the capsule
            // stands straight, positive when it leans right. An up direction of (0.1, 1) gives
            // about 5.7 degrees.
            var lean = MathF.Atan2(up.X, up.Y) * 180 / MathF.PI;
            (leansLeft, leansRight) = (MathF.Min(leansLeft, lean), MathF.Max(leansRight, lean));
            parted = MathF.Max(parted, Vector2.Distance(OnPicture(top.Position), OnPicture(bottom.Position)));
        }

        // Both sides are required: a capsule going from -10 to 2 degrees has leaned but not
        // rocked, and fails.
        Assert.True(leansLeft < -4 && leansRight > 4, $"the capsule leaned {leansLeft:F1}° to {leansRight:F1}°");
        Assert.True(parted > height / 2, $"the halves parted by {parted:F3} of the picture, the capsule being {height:F3} high");
        Assert.False(reveal.IsRevealed);
        // Escape before the reveal must leave the window open, otherwise the player would miss the
        // cat.
        game.Escape();
        Assert.True(game.Sees(GASHAPON_DRAWSUC_WND));
        game.Screenshot("gashapon-effect");

        game.WaitFor(() => reveal.IsRevealed);
        game.WaitFor(() => reveal.Node.Get<AudioSourceEvent>()!.isPlaying);
        var cat = reveal.Scene.Figure!;
        game.Play(0.3);
        game.Screenshot("gashapon-cat-enters");
        game.WaitFor(() => cat.GetBelow<Purrlieu.Engine.Animation.Animator>()!.GetState().Name == "sit_common");
        game.Play(0.5);
        game.Screenshot("gashapon-cat-sits");

        // The heading is noted before the drag, as the check is on how far the cat turned and not
        // on where it ends up.
        var heading = reveal.Scene.PetPos!.LocalEuler.Y;
        game.Drag(GASHAPON_DRAWSUC_WND, "scenetexture", new Vector2(-240, 0));
        game.WaitFor(() => Math.Abs(reveal.Scene.PetPos!.LocalEuler.Y - heading) > 60);
        game.Screenshot("gashapon-cat-turned");

        var name = game.Text(GASHAPON_DRAWSUC_WND, "shownode/petnode/changeName/nameLb/Label");
        game.Click(GASHAPON_DRAWSUC_WND, "shownode/petnode/changeName/randomBtn");
        // Waits for a text different from the first, then reads it again as the chosen name, so
        // the name compared at the end is the one that was confirmed.
        game.WaitFor(() => game.Text(GASHAPON_DRAWSUC_WND, "shownode/petnode/changeName/nameLb/Label") != name);
        var chosen = game.Text(GASHAPON_DRAWSUC_WND, "shownode/petnode/changeName/nameLb/Label");
        game.Click(GASHAPON_DRAWSUC_WND, "shownode/petnode/changeName/sureBtn");
        game.WaitUntilGone(GASHAPON_DRAWSUC_WND);
        // The window closing does not prove that the name was taken, so the cats themselves are
        // searched for it.
        game.WaitFor(() => PetManager.Instance.GetAllPets().Any(pet => pet.getValueString(AttrKeyDefine.ATTR_NAME) == chosen));
        Assert.Equal(1, PetManager.Instance.GetAccDrawTimes());
    });

    [Fact]
    public Task A_second_draw_on_the_open_reveal_shows_the_new_cat_and_one_without_a_cat_opens_nothing() => Journey.Run(Start.InTown, game =>
    {
        // Uses a cat the role already has, so the reveal can be opened by a pushed message without
        // a real draw.
        var first = PetManager.Instance.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID);
        game.Sandbox.Push(game.Account, new gashapon_draw_suc_s2c(1, [first]));
        game.WaitForWindow(GASHAPON_DRAWSUC_WND);
        var reveal = Global.popWndMgr.Find<GashaponDrawSucWnd>()!;
        game.WaitFor(() => reveal.IsRevealed);
        var earlier = reveal.Scene.Figure;

        Global.popWndMgr.open(GASHAPON_DRAW_WND, (int)GashaponDefine.DrawType.Normal);
        game.Click(GASHAPON_DRAW_WND, "drawBtn");
        // The reveal must fall back to unrevealed and drop its figure before it reveals again.
        // Waiting for IsRevealed alone would be met at once by the first cat.
        game.WaitFor(() => !reveal.IsRevealed);
        Assert.Null(reveal.Scene.Figure);
        game.WaitFor(() => reveal.IsRevealed);
        Assert.NotSame(earlier, reveal.Scene.Figure);
        // The newest cat is the last in the list, so its name must be the one the window shows
        // now.
        Assert.Equal(PetManager.Instance.GetAllPets()[^1].getValueString(AttrKeyDefine.ATTR_NAME),
            game.Text(GASHAPON_DRAWSUC_WND, "shownode/petnode/changeName/nameLb/Label"));
        game.Screenshot("gashapon-second-cat");
        game.Click(GASHAPON_DRAWSUC_WND, "shownode/righttop/pos/closeBtn");
        game.WaitUntilGone(GASHAPON_DRAWSUC_WND);

        // Announced before the push, because the error is logged in answer to it.
        game.ExpectError("brought no cat");
        game.Sandbox.Push(game.Account, new gashapon_draw_suc_s2c(1, []));
        game.WaitFor(() => game.HasLogged("brought no cat"));
        // Gives a window ten frames in which to appear, so that the check for its absence means
        // something.
        game.Frames(10);
        Assert.False(game.Sees(GASHAPON_DRAWSUC_WND));
    });
}
