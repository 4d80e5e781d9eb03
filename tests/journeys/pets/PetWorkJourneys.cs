/*
 * Takes a cat through a whole round of work: sent out from the map, hurried by a video, collected
 * from after a restart, rested and made ready again, with the work level rising on the way. Two
 * shorter journeys open the reward and rest windows directly with data built by hand, so that no
 * work has to be done first. Waits stand between the steps because windows, managers and counts
 * change some time after a click. Counts reads the item numbers a window shows, and Round makes
 * map positions fit to compare.
 */
using System.Numerics;
using kq_net;
using Module;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>Sending cats to work from the map of work points, collecting what they bring, and the work levels.</summary>
public class PetWorkJourneys
{
    private const string Map = "PetWorkPointWnd", Prepare = "PetWorkPrepareWnd", Rest = "PetWorkRestSpeedUpWnd";
    private const string Levels = "PetWorkLevelWnd", Reward = "PetWorkRewardWnd";
    private const string Bakery = "pointinfo/pointpos/pos_1/pointCell";
    private const string Dialog = WndNameDefine.COMMON_DIALOG, DialogButtons = "actionnode/shownode/Bottom/";
    private const int CatCake = 100007;
    /// <summary>
    /// Runs from the root of MainUI, as Sees needs it, while the paths given to ClickMain begin at
    /// normalnode.
    /// </summary>
    private const string WorkDot = "shownode/normalnode/BottomRight/pos/petworkBtn/tipshownode";

    /// <summary>A patch of grass on the map, clear of every point.</summary>
    private static readonly Vector2 Grass = new(867, 395);

    /// <summary>
    /// Lies at height 0, since only the distance over the ground is measured from it.
    /// </summary>
    private static readonly Vector3 Baker = new(-7.6f, 0, 9.6f);

    /// <summary>A point of the screen beside the small windows.</summary>
    private static readonly Vector2 BesideWindows = new(1200, 100);

    [Fact]
    public Task A_cat_sent_from_the_map_comes_back_lucky_rests_and_lifts_the_work_level() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        var cat = Assert.Single(Global.petMgr.GetAllPets());
        var id = cat.getValueInt64(ATTR_ID);
        game.ClickMain("normalnode/BottomRight/pos/petworkBtn");
        var map = game.WaitForWindow(Map).Child("pointinfo");
        game.Play(1);
        game.Screenshot("petwork-map");

        // The drag goes far past the edge on purpose, so that the map stops at its limit: 8 units
        // sideways and none up or down at this scale.
        game.Drag(Grass, Grass + new Vector2(-2000, 2000));
        Assert.Equal(new Vector3(-8, 0, 0), Round(map.LocalPosition));
        // One notch brings the scale to 1.125, and the limits widen to 346 sideways and 188 up.
        // One notch back gives 0.75 and the narrow limits again, tried this time towards the other
        // side.
        game.Wheel(Grass, 1);
        Assert.Equal(1.125f, map.LocalScale.X, 3);
        game.Drag(Grass, Grass + new Vector2(-2000, 2000));
        Assert.Equal(new Vector3(-346, 188, 0), Round(map.LocalPosition));
        game.Screenshot("petwork-map-zoomed");
        game.Wheel(Grass, -1);
        Assert.Equal(0.75f, map.LocalScale.X, 3);
        game.Drag(Grass, Grass + new Vector2(600, -600));
        Assert.Equal(new Vector3(8, 0, 0), Round(map.LocalPosition));

        game.Click(Map, Bakery + "/bgsp");
        var prepare = game.WaitForWindow(Prepare);
        var cell = game.WaitFor(() => prepare.GetBelow<PetWorkPetCell>());
        game.Click(cell.Node.Child("petpos/BasePetCell/node/bgSp"));
        Assert.True(cell.Node.Child("choosenode").ActiveInTree);
        game.Click(game.WaitForText(Prepare, "8 h"));
        game.Play(1);
        game.Screenshot("petwork-prepare");
        game.Click(Prepare, "leftpointinfo/PrepareBtn");
        game.WaitForText("Your cats are off to work!");
        game.WaitUntilGone(Prepare);
        Assert.True(Global.petworkMgr.GetPetIsInWorking(id));
        game.WaitFor(() => game.Sees(Map, Bakery + "/goingnode"));
        game.Play(0.5);
        game.Screenshot("petwork-working");
        game.Click(Map, Bakery + "/goingnode/speedBtn");
        game.WaitForText("Watch a short video to bring your cats back 30 minutes sooner?");
        game.Play(0.5);
        game.Screenshot("petwork-hurry");
        game.ClickText("Watch");
        game.WaitForText("The work goes faster now.");
        // Half an hour off eight, less the seconds that passed since the cats left, which a busy machine stretches.
        Assert.InRange(Global.petworkMgr.GetWillFinTeamMinTime(), 7.5 * 3600 - 120, 7.5 * 3600);

        // The empty path stands for the window itself, and the close button is taken from its
        // title bar.
        game.Click(game.Node(Map, "").GetBelow<BaseWndTitle>()!.p_closeBtn);
        game.WaitUntilGone(Map);
        // At most seven and a half hours of work are left after the video, so eight hours carry
        // the cat well past the end.
        game.Skip(TimeSpan.FromHours(8));

        // Back after the cats' working day, the player finds the button marked.
        var before = Global.sceneMgr;
        // The restart replaces the managers. From here on the journey uses the id it kept, not the
        // cat object, which belongs to the managers from before.
        GameStart.restartGame(beKickout: false, isAutoLogin: false);
        // Comparing with the manager held from before shows that the new ones are in place;
        // without it the next steps could still meet the old ones.
        game.WaitFor(() => Global.sceneMgr != before, "new managers");
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        game.WaitFor(() => game.Sees("MainUI", WorkDot));
        game.Screenshot("petwork-red-dot");

        game.ClickMain("normalnode/BottomRight/pos/petworkBtn");
        game.WaitFor(() => game.Sees(Map, Bakery + "/finishnode"));
        game.Screenshot("petwork-finished");
        game.Click(Map, Bakery + "/bgsp");
        game.Click(game.WaitForText("Collect"));
        var reward = game.WaitForWindow(Reward).Get<PetWorkRewardWnd>()!;
        // A tap beside the window closes it only once the reward has settled, so the tap has to
        // wait for that.
        game.WaitFor(() => reward.IsSettled);
        game.Screenshot("petwork-reward");
        game.Click(BesideWindows);
        game.WaitUntilGone(Reward);
        Assert.True(Global.petworkMgr.GetPetIsRest(id));
        game.WaitFor(() => Global.petworkMgr.GetCurLevel() == 2 && game.Sees(Map, "toppanel/leftbottomnode/pos/levelTip"));
        // The point at pos_3 now shows an empty place; it is the park that the end of this journey
        // uses.
        game.WaitFor(() => game.Sees(Map, "pointinfo/pointpos/pos_3/pointCell/bgsp/emptysp"));

        game.Click(Map, "toppanel/leftbottomnode/pos/leveleffectArea");
        var levels = game.WaitForWindow(Levels);
        // Find gives null until the cell is there, which keeps the wait going. The ids in the data
        // are strings, while the manager takes the level as a number.
        var second = game.WaitFor(() => levels.GetAllBelow<PetWorkLevelCell>().Find(level => level.Data?.id == "2"));
        Assert.True(second.Node.Child("reward/boxsp/tipsp").ActiveInTree);
        game.Play(1);
        game.Screenshot("petwork-levels");
        // Level 3 is not reached yet, so its box only shows a preview; the box of level 2, tapped
        // afterwards, hands over its reward.
        game.Click(levels.GetAllBelow<PetWorkLevelCell>().Find(level => level.Data?.id == "3")!.Node.Child("reward/boxsp"));
        game.WaitFor(() => game.Sees(Levels, "RewardPreViewNode"));
        game.Screenshot("petwork-level-preview");
        game.Click(Levels, "RewardPreViewNode/rewardprequitcollider");
        game.WaitFor(() => !game.Sees(Levels, "RewardPreViewNode"));
        game.Click(second.Node.Child("reward/boxsp"));
        game.WaitFor(() => Global.petworkMgr.GetIsRecvLevel(2) && !second.Node.Child("reward/boxsp/tipsp").ActiveInTree);
        game.Play(1);
        game.Screenshot("petwork-level-reward");
        game.Click(levels.FindDescendant("closeBtn")!);
        game.WaitUntilGone(Levels);

        // The cat that came back rests: there is no treat in the bag, so videos shorten the rest until it is over.
        game.Click(Map, Bakery + "/bgsp");
        var resting = game.WaitFor(() => game.Node(Prepare, "").GetBelow<PetWorkPetCell>());
        game.WaitFor(() => resting.Node.Child("restnode").ActiveInTree);
        // A tap on a resting cat opens the rest window instead of choosing the cat for the team.
        game.Click(resting.Node.Child("petpos/BasePetCell/node/bgSp"));
        game.WaitForWindow(Rest);
        // The rest starts at 80 minutes: 4800 seconds left read 01:20:00, and a second later
        // 01:19:59, so both minutes are accepted.
        Assert.Matches(@"^01:(19|20):\d\d$", game.Text(Rest, "node/lefttimebar/lefttimeLb"));
        game.Play(1);
        game.Screenshot("petwork-rest");
        game.Click(Rest, "node/ItemSpeedUpBtn");
        game.Click(game.WaitForText("Cancel"));
        game.Click(Rest, "node/VideoUpBtn");
        game.WaitFor(() => Global.petworkMgr.GetPetRestLeftTime(id) < 3600);
        // Under an hour the clock drops its hours, going from eight characters such as 01:19:59 to
        // five such as 59:59.
        game.WaitFor(() => game.Text(Rest, "node/lefttimebar/lefttimeLb").Length == "mm:ss".Length);
        game.Screenshot("petwork-rest-shorter");
        game.Click(Rest, "node/VideoUpBtn");
        game.WaitUntilGone(Rest);
        game.WaitFor(() => !Global.petworkMgr.GetPetIsRest(id) && !resting.Node.Child("restnode").ActiveInTree);
        // The end of the rest only frees the cat; it has not been put in the team by the earlier
        // tap.
        Assert.False(resting.Node.Child("choosenode").ActiveInTree);
        game.Click(game.Node(Prepare, "").FindDescendant("closeBtn")!);
        game.WaitUntilGone(Prepare);

        // The park takes a team of two, and one cat is not enough; its reward grows with the hours chosen.
        game.Click(Map, "pointinfo/pointpos/pos_3/pointCell/bgsp");
        var park = game.WaitForWindow(Prepare);
        Assert.Equal("45", Counts(park));
        // Four hours bring four times the 45 shown at first, which makes 180.
        game.Click(game.WaitForText(Prepare, "4 h"));
        Assert.Equal("180", Counts(park));
        game.Click(Prepare, "leftpointinfo/PrepareBtn");
        // The two refusals differ: this one is for an empty team, the next for a team with one of
        // its two places filled.
        game.WaitForText("Pick a cat for the team first.");
        var only = game.WaitFor(() => park.GetBelow<PetWorkPetCell>());
        game.Click(only.Node.Child("petpos/BasePetCell/node/bgSp"));
        game.Click(Prepare, "leftpointinfo/PrepareBtn");
        game.WaitForText("Fill every place in the team first.");
        game.Screenshot("petwork-prepare-pair");
        // The chosen cat sits in the place with index 1, and a tap on it there takes it out of the
        // team again.
        var slot = park.GetAllBelow<PetWorkTeamCell>().Find(cell => cell.Data?.p_teamIndex == 1)!;
        game.Click(slot.Node.Child("petnode/petpos/BasePetCell/node/bgSp"));
        game.WaitFor(() => !only.Node.Child("choosenode").ActiveInTree && slot.Node.Child("bgsp/emptysp").ActiveInTree);
    });

    [Fact]
    public Task A_lucky_reward_shows_half_of_each_count_and_then_all_under_its_badge() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        Global.popWndMgr.open(WndNameDefine.PETWORK_REWARD_WND, new pet_work_get_work_reward_suc_s2c(1, 1, [new(2, 5, 0), new(100007, 8, 0)]));
        var window = game.WaitForWindow(Reward);
        var reward = window.Get<PetWorkRewardWnd>()!;
        // Halves are rounded down, so the counts of 5 and 8 show first as 2 and 4.
        game.WaitFor(() => Counts(window) == "2 4");
        Assert.False(game.Sees(Reward, "node/duoble"));
        game.Screenshot("petwork-lucky-half");
        // This tap comes while the halves show, and must not close the window.
        game.Click(BesideWindows);
        Assert.True(game.Sees(Reward));

        game.WaitFor(() => game.Sees(Reward, "node/duoble") && Counts(window) == "5 8");
        // The full counts and the badge come before the reward settles, so there is still a moment
        // when the window is not ready to close.
        Assert.False(reward.IsSettled);
        game.WaitFor(() => reward.IsSettled && game.Sees(Reward, "node/nextLb"));
        game.Screenshot("petwork-lucky-all");
        game.Click(BesideWindows);
        game.WaitUntilGone(Reward);

        // A reply with nothing in it still lays out its grid, and may be closed.
        Global.popWndMgr.open(WndNameDefine.PETWORK_REWARD_WND, new pet_work_get_work_reward_suc_s2c(1, 0, []));
        var empty = game.WaitForWindow(Reward).Get<PetWorkRewardWnd>()!;
        game.WaitFor(() => empty.IsSettled);
        game.Click(BesideWindows);
        game.WaitUntilGone(Reward);
    });

    [Fact]
    public Task With_no_cat_cake_a_resting_cat_sends_the_player_straight_to_the_baker() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        var id = Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID);
        // Opens the window on a rest of an hour built here, so the cat need not have worked.
        Global.popWndMgr.open(Rest, new PetRestVo(new pet_rest(id, 3600, CatCake, 3600)));
        game.WaitForWindow(Rest);
        game.Click(Rest, "node/ItemSpeedUpBtn");
        game.WaitForText("You have no cat cake. The baker sells them: go there now?");
        game.Click(Dialog, DialogButtons + "BtnOK");
        // Both questions use the same dialog and button, so the second text must show before the
        // button is clicked again.
        game.WaitForText("Go straight to the baker?");
        game.Travel(() => game.Click(Dialog, DialogButtons + "BtnOK"));
        game.Play(1);
        var way = (Baker - game.Me.GetLocation()).WithY(0);
        // The player should stop near the baker but not on top of him, and face him: a dot product
        // above 0.9 means within about 26 degrees.
        Assert.InRange(way.Length(), 1, 3);
        Assert.True(Vector3.Dot(game.Me.GetForward(), Vector3.Normalize(way)) > 0.9f, "The baker is not in view");
        game.Screenshot("petwork-rest-to-the-baker");
    });

    /// <summary>
    /// Joins the counts of the visible item cells in the order they are found, as in "2 4". A
    /// visible cell without data adds an empty piece, so the text then differs from what is
    /// expected.
    /// </summary>
    private static string Counts(SceneObject window) =>
        string.Join(' ', window.GetAllBelow<BaseItemCell>().Where(cell => cell.Node.ActiveInTree).Select(cell => cell.Data?.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT)));

    /// <summary>
    /// Whole units keep small remainders of the map's movement from failing an exact comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
