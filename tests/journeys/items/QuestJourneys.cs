/*
 * Plays the quest windows in town: claiming a quest and its activity box, following a cat's need
 * to the place where it is met, and refreshing windows that are already open. The journeys act
 * through clicks and then compare what the window shows with the quest managers and the cat's own
 * attributes. The last journey feeds changes straight into the cat and the manager, to see the
 * open windows follow them.
 */
using System.Numerics;
using kq_net;
using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;
using static AttrKeyDefine;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>The daily and weekly quests with their activity boxes, and a cat's needs.</summary>
public class QuestJourneys
{
    /// <summary>
    /// Visit is a daily quest and Snack and Play are needs of a cat, all compared with the ids that
    /// cells and quest data carry; FirstBox is the number of the first activity box.
    /// </summary>
    private const int Visit = 1001, FirstBox = 1, Snack = 101, Play = 401;
    /// <summary>
    /// A point away from the windows' controls, tapped to close a preview or the rewards.
    /// </summary>
    private static readonly Vector2 Background = new(120, 650);

    /// <summary>
    /// The box previews are found below this layer by their component, not through the window
    /// manager's Find. Read anew at each use, so a closed preview gives null.
    /// </summary>
    private static SceneObject Tips => Global.uiMgr.popWndLayer;

    [Fact]
    public Task A_locked_box_shows_what_it_gives_and_a_claimed_box_pops_its_items_before_a_tap_closes_them() => Journey.Run(Start.InTown, game =>
    {
        game.ClickMain("normalnode/TopLeft/everquestBtn");
        var wnd = game.WaitFor(() => Global.popWndMgr.Find<EverQuestWnd>());
        game.WaitFor(() => game.Sees(EVERQUEST_WND, "degreenode/rewardbox3"));
        game.Play(0.5);
        game.Screenshot("quests-daily");

        game.Click(EVERQUEST_WND, "degreenode/rewardbox2/rewardbg");
        var tip = game.WaitFor(() => Tips.GetBelow<CommonRewardPreViewUI>());
        game.Play(0.3);
        // Only active cells count. Three of them, 90 apart and centred on 0, stand at -90, 0 and
        // 90.
        Assert.Equal([-90f, 0, 90], tip.Node.GetAllBelow<BaseItemCell>().Where(cell => cell.Node.Active).Select(cell => cell.Node.LocalPosition.X));
        game.Screenshot("quests-box-preview");
        game.Click(Background);
        game.WaitFor(() => Tips.GetBelow<CommonRewardPreViewUI>() == null);

        var visit = wnd.Node.GetAllBelow<EverQuestCell>().Single(cell => Equals(cell.GetDataId(), Visit));
        game.Click(visit.Node.Child("getBtn"));
        game.WaitFor(() => visit.Node.Child("hadgeonode").Active);
        // Claiming the quest is what makes the first box claimable, so the box is clicked only
        // once its mark shows.
        game.WaitFor(() => game.Sees(EVERQUEST_WND, "degreenode/rewardbox1/rewardbg/cangetnode"));

        game.Click(EVERQUEST_WND, "degreenode/rewardbox1/rewardbg");
        var rewards = game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessWnd>());
        Assert.False(rewards.IsSettled);
        game.Click(Background);
        // Two frames let the tap take effect, so finding the window still open proves that the tap
        // was ignored while the items were popping.
        game.Frames(2);
        Assert.NotNull(Global.popWndMgr.Find<BoxSuccessWnd>());
        game.Screenshot("quests-box-popping");
        game.WaitFor(() => rewards.IsSettled);
        game.Play(0.3);
        game.Screenshot("quests-box-rewards");
        game.Click(Background);
        game.WaitUntilGone(BOX_REWARD_SUCCESS_WND);

        // A box already taken only shows again what it gave.
        Assert.True(EverQuestManager.Instance.GetQuestActivityIsGot(FirstBox));
        game.Click(EVERQUEST_WND, "degreenode/rewardbox1/rewardbg");
        game.WaitFor(() => Tips.GetBelow<CommonRewardPreViewUI>());
        // One claim in the list of requests shows that the second click on the box sent nothing to
        // the server.
        Assert.Single(game.Sandbox.Requests, request => request.Contains("ever_quest_recv_activity_c2s"));
        game.Click(Background);
        game.WaitFor(() => Tips.GetBelow<CommonRewardPreViewUI>() == null);
        game.Play(0.5);
        game.Screenshot("quests-daily-taken");

        game.Click(wnd.Node.GetBelow<BaseIconTab>()!.getAllCells()[1]);
        // Three boxes are expected under either tab, so their number alone would not show that the
        // weekly page has come; the type is checked with it.
        game.WaitFor(() => wnd.DegreeArea.Boxes.Count == 3 && wnd.GetEverQuestTypeByTabIndex() == (int)EverQuest_TYPE.WEEK_TASK);
        game.Play(0.5);
        game.Screenshot("quests-weekly");
    });

    [Fact]
    public Task The_cats_needs_list_leads_to_the_bakery_where_the_snack_runs_and_is_done() => Journey.Run(Start.InTown, game =>
    {
        var pet = Global.petMgr.GetAllPets()[0];
        Global.petMgr.send_pet_follow_c2s(pet.getValueInt64(ATTR_ID));
        // Waits until the following cat's creature has finished creating, since its quest state
        // and movement are read from it below.
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } found ? found : null);
        game.WaitFor(() => game.Sees("MainUI", "shownode/normalnode/TopLeft/questBtn"));
        game.ClickMain("normalnode/TopLeft/questBtn");
        game.WaitForWindow(QUEST_LIST_WND);
        game.Play(0.5);
        Assert.Equal("Snack time", game.Text(QUEST_LIST_WND, "rightinfo/tasknode/nameLb"));
        Assert.True(game.Sees(QUEST_LIST_WND, "rightinfo/tasknode/bgsp/progressLb"));
        Assert.False(game.Sees(QUEST_LIST_WND, "rightinfo/videoBtn"));
        var picture = game.Node(QUEST_LIST_WND, "rightinfo/texnode/questTex").Get<TextureWidget>()!;
        game.WaitFor(() => picture.Texture != null);
        game.Screenshot("pet-quests");

        game.Click(QUEST_LIST_WND, "rightinfo/goBtn");
        game.WaitUntilGone(QUEST_LIST_WND);
        // The manager and the creature in the world keep the running quest separately, and both
        // must know of it.
        game.WaitFor(() => QuestManager.Instance.GetIsGoingQuse(Snack) && cat.GetIsDoingQuestId(Snack));
        game.WaitFor(() => !cat.GetIsInMovingState());
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        // Turns the camera towards a point beside the player for the picture; no check depends on
        // it.
        rig.Yaw = rig.YawFor(game.Me.GetLocation() + new Vector3(3, 0, -1.2f));
        game.Play(8);
        var shown = QuestManager.Instance.GetQuestProgress(Array.Find(pet.GetList<Ternary<int>>(ATTR_SELF_PET_QUESTS), quest => quest.first == Snack)!);
        // The range asks for progress that has begun but not ended. The exact number depends on
        // how long the walk took, so it is not fixed.
        Assert.InRange(shown, 5, 29);
        game.Screenshot("pet-quest-running");

        game.Skip(TimeSpan.FromSeconds(30));
        // A finished need leaves the cat's list and is marked completed in the manager; checking
        // one would not prove the other.
        game.WaitFor(() => !PetUtil.GetHadQuestId(pet, Snack) && QuestManager.Instance.GetIsCompleted(Snack));
        Assert.False(QuestManager.Instance.GetIsGoingQuse(Snack));

        game.ClickMain("normalnode/TopLeft/questBtn");
        game.WaitForWindow(QUEST_LIST_WND);
        game.Play(0.5);
        Assert.Equal("Play", game.Text(QUEST_LIST_WND, "rightinfo/tasknode/nameLb"));
        Assert.False(game.Sees(QUEST_LIST_WND, "rightinfo/tasknode/bgsp/progressLb"));
        game.Screenshot("pet-quests-play");
        Assert.True(PetUtil.GetHadQuestId(pet, Play));
        game.Escape();
        game.WaitUntilGone(QUEST_LIST_WND);

        // The next day the cat is hungry again, and a snack met before can be finished after an advert.
        game.Skip(TimeSpan.FromDays(1));
        game.WaitFor(() => PetUtil.GetHadQuestId(pet, Snack));
        game.ClickMain("normalnode/TopLeft/questBtn");
        game.WaitForWindow(QUEST_LIST_WND);
        game.Click(QUEST_LIST_WND, "rightinfo/videoBtn");
        game.WaitFor(() => !PetUtil.GetHadQuestId(pet, Snack));
        // The window stays open after the advert, and its choice moves on to the need that is
        // left.
        Assert.Equal("Play", game.Text(QUEST_LIST_WND, "rightinfo/tasknode/nameLb"));
    });

    [Fact]
    public Task The_quest_windows_keep_a_replaced_choice_light_the_other_tab_and_show_an_empty_day() => Journey.Run(Start.InTown, game =>
    {
        var pet = Global.petMgr.GetAllPets()[0];
        Global.popWndMgr.open(QUEST_LIST_WND, pet);
        var list = game.WaitFor(() => Global.popWndMgr.Find<QuestListWnd>());
        // The list does not open on Play, so its cell is waited for and clicked; keeping this
        // choice through an update is what the next steps test.
        game.Click(game.WaitFor(() => list.Node.GetAllBelow<QuestListCell>().FirstOrDefault(cell => Equals(cell.GetDataId(), Play)))!.Node.Child("iconSp"));
        game.WaitFor(() => game.Text(QUEST_LIST_WND, "rightinfo/tasknode/nameLb") == "Play");
        var bar = game.Node(QUEST_LIST_WND, "rightinfo/tasknode/bgsp/progressBar").Get<ProgressBar>()!;
        Assert.Equal(0f, bar.Value);
        var quests = pet.GetList<Ternary<int>>(ATTR_SELF_PET_QUESTS);
        // Puts in a new array with Play's second value, its progress, set to 30 and the other
        // quests untouched. The bar then stands at 0.5, which means 30 out of 60.
        pet.update(ATTR_SELF_PET_QUESTS, quests.Select(quest => quest.first == Play ? new Ternary<int>(Play, 30, quest.third) : quest).ToArray());
        game.WaitFor(() => bar.Value == 0.5f);
        Assert.Equal("Play", game.Text(QUEST_LIST_WND, "rightinfo/tasknode/nameLb"));
        game.Escape();
        game.WaitUntilGone(QUEST_LIST_WND);

        Global.popWndMgr.open(EVERQUEST_WND);
        var wnd = game.WaitFor(() => Global.popWndMgr.Find<EverQuestWnd>());
        game.WaitFor(() => wnd.DegreeArea.Boxes.Count == 3);
        var weeklyDot = wnd.Node.GetBelow<BaseIconTab>()!.getAllCells()[1].Child("tips");
        Assert.False(weeklyDot.Active);
        // Handed to the manager as if the server had sent it, while the daily tab is open. The dot
        // on the weekly tab must light without that tab being visited.
        EverQuestManager.Instance.recv_ever_quest_update_q_s2c(new(new q(2001, 3, (int)EverQuest_STATE.UNRECEIVED)));
        game.WaitFor(() => weeklyDot.Active);

        game.Click(EVERQUEST_WND, "degreenode/rewardbox1/rewardbg");
        var tip = game.WaitFor(() => Tips.GetBelow<CommonRewardPreViewUI>());
        // Gives the open preview the second box's data in place of the first's, to check that its
        // cells are reused.
        tip.SetData(new CommonRewardPreViewData(CommonRewardPreViewDataType.EverQuest, 2));
        var cells = tip.Node.GetAllBelow<BaseItemCell>(includeInactive: true);
        Assert.Equal([-90f, 0, 90], cells.Where(cell => cell.Node.Active).Select(cell => cell.Node.LocalPosition.X));
        // Four cells exist and three are in use. The spare one must be hidden, and must not count
        // when the others are centred; it is found only because inactive cells are included above.
        Assert.Single(cells, cell => !cell.Node.Active);
        game.Click(Background);
        game.WaitFor(() => Tips.GetBelow<CommonRewardPreViewUI>() == null);

        // A reset with an empty list leaves the day without quests. The bar must then read 0 and
        // the boxes all stand at the start of the track, as there is no total to spread them over.
        EverQuestManager.Instance.recv_ever_quest_reset_day_s2c(new([]));
        game.WaitFor(() => game.Sees(EVERQUEST_WND, "CellNode/empty"));
        var start = game.Node(EVERQUEST_WND, "degreenode/pos_start").LocalPosition.X;
        Assert.Equal(0f, game.Node(EVERQUEST_WND, "degreenode/progressbar").Get<ProgressBar>()!.Value);
        Assert.All(wnd.DegreeArea.Boxes, box => Assert.Equal(start, box.Node.LocalPosition.X));
        game.Play(0.5);
        game.Screenshot("quests-empty-day");
    });
}
