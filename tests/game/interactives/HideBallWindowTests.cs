/*
 * Opens the hide-ball queue and ranking windows by server message and compares what they show with
 * the members and gold sent. The constructor builds the queue's node tree and creates the manager;
 * the ranking test adds its own tree and the player's id through AddRanking before sending its
 * message. Node names have to match the paths by which they are looked up. Settle follows the
 * messages that open, refill or close a window.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class HideBallWindowTests : WindowTest
{
    public HideBallWindowTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(new pet_protoItem { id = "7", modelId = 2 }, new model_configItem { id = "2", head_icon = "icon_paw" }, new hide_ball_common_protoItem { id = "3", value = 4 });
        var match = AddTemplate(WndNameDefine.HIDEBALL_MATCH_WND);
        _ = match.AddChild("contentview").AddChild("content");
        var cell = match.AddChild("HitBallMatchCell").AddChild("roleBgSp");
        var role = cell.AddChild("rolenode");
        role.AddChild("rolesp").Add<Sprite>();
        role.AddChild("rolenameLb").Add<Label>();
        cell.AddChild("empty").AddChild("emptyLb").Add<Label>();
        match.AddChild("quitBtn").AddChild("btnLb").Add<Label>();
        _ = match.AddChild("frame").AddChild("closeBtn");
        _ = HideBallManager.Instance;
    }

    private const long Me = 1;

    /// <summary>The ranking's template: a title row, the list with its line, the line under it and the way back.</summary>
    private static void AddRanking()
    {
        // The ranking needs the player's own id to tell which line is his, so this comes before
        // the result message.
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me)]));
        TestTables.AddText("HIDEBALL_NO_REWARD_STR", "No gold today.");
        var ranking = AddTemplate(WndNameDefine.HIDEBALL_RESULT_WND);
        var titles = ranking.AddChild("titlenode");
        foreach (var title in new[] { "rankstrLb", "namestrLb", "rewardstrLb" })
            titles.AddChild(title).Add<Label>();
        _ = ranking.AddChild("contentview").AddChild("content");
        var line = ranking.AddChild("HitBallRankCell");
        var place = line.AddChild("index");
        place.AddChild("indexsp").Add<Sprite>();
        place.AddChild("indexLb").Add<Label>();
        line.AddChild("nameLb").Add<Label>();
        line.AddChild("reward").AddChild("rewardLb").Add<Label>();
        ranking.AddChild("tipnode").AddChild("tipLb").Add<Label>();
        ranking.AddChild("quitBtn").AddChild("btnLb").Add<Label>();
    }

    /// <summary>
    /// The line shows only when the player's own gold is above zero and the reward list is empty.
    /// In the last case the other player's 50 must not bring it up.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "No gold today.")]
    [InlineData(30, 30, null)]
    [InlineData(0, 0, null)]
    public void The_ranking_says_when_the_round_paid_none_of_the_gold_in_the_own_line(int gold, int paid, string? line)
    {
        AddRanking();
        Wire.Receive(new hide_ball_game_over_s2c([new(2, "2", 50), new(Me, "1", gold)], paid > 0 ? [new(2, paid, 0)] : []));
        Settle();
        var tip = Windows.Find<HideBallResutlWnd>()!.Node.Find("tipnode/tipLb")!;
        // A hidden label counts as no line, whatever text it still holds.
        Assert.Equal(line, tip.ActiveInTree ? tip.Get<Label>()!.Text : null);
    }

    [Fact]
    public void The_queue_shows_the_members_then_empty_seats_and_follows_those_who_come_and_go()
    {
        // Two members fill the first seats and empty ones make up the four.
        Wire.Receive(new hide_ball_matching_list_s2c([Member(1), Member(2)]));
        Settle();
        Assert.Equal(["1", "2", "", ""], Seats());
        // Seats reads the list's data, so the drawn cells are checked here as well. They are
        // sorted by x because their order in the tree need not be their order on screen.
        var cells = Windows.Find<HideBallMatchWnd>()!.Node.GetAllBelow<HideBallMatchCell>().OrderBy(cell => cell.Node.Position.X).ToList();
        Assert.Equal("2", cells[1].Node.Find("roleBgSp/rolenode/rolenameLb")!.Get<Label>()!.Text);
        Assert.True(cells[2].Node.Find("roleBgSp/empty")!.Active && !cells[2].Node.Find("roleBgSp/rolenode")!.Active);

        // No Settle is needed before Seats here, since the list's data changes with the message
        // itself.
        Wire.Receive(new hide_ball_member_add_s2c(Member(3)));
        Assert.Equal(["1", "2", "3", ""], Seats());
        Wire.Receive(new hide_ball_member_delete_s2c(2));
        // Nobody has the id 99, so this must change nothing. Removing member 2 moves member 3 up a
        // seat and leaves no gap.
        Wire.Receive(new hide_ball_member_delete_s2c(99));
        Assert.Equal(["1", "3", "", ""], Seats());

        // A new list replaces the old one whole, and a fifth member gets a seat beyond the usual
        // four.
        Wire.Receive(new hide_ball_matching_list_s2c([.. Enumerable.Range(1, 5).Select(id => Member(id))]));
        Settle();
        Assert.Equal(["1", "2", "3", "4", "5"], Seats());

        Wire.Receive(new hide_ball_cancel_match_suc_s2c());
        Settle();
        Assert.Null(Windows.getWndByname(WndNameDefine.HIDEBALL_MATCH_WND));
    }

    /// <summary>
    /// The name is the id in digits, so the expected seats read as ids; pet 7 is the one in the
    /// tables.
    /// </summary>
    private static hide_ball_member Member(long id) => new(id, id.ToString(System.Globalization.CultureInfo.InvariantCulture), 7, 1);

    /// <summary>The name in each seat, left to right; an empty seat has none.</summary>
    private static string[] Seats() =>
    [
        .. Windows.Find<HideBallMatchWnd>()!.Node.GetBelow<QeGridList>()!.getDatas()
            .Cast<MiniGameMatchCellData>()
            .Select(seat => seat.GetIsEmpty() ? "" : seat.p_member!.p_rolename),
    ];
}
