using kq_net;
using Proto;
using Purrlieu.Engine.UI;
using static FamilyDefine;
using static Purrlieu.Game.Tests.Wire;
using static WndNameDefine;

namespace Purrlieu.Game.Tests;

public class FamilyWindowTests : WindowTest
{
    private const long Me = 7, Other = 11, Third = 12;
    private readonly List<DialogVo> dialogs = [];

    public FamilyWindowTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me)]));
        TestTables.Add(new family_pos_protoItem { id = "1", authority = [1, 2, 3, 4] }, new family_pos_protoItem { id = "2", authority = [1] });
        TestTables.Add(new family_com_protoItem { id = FAMILY_LEADER_MAXNUM_KEY, value = 2 });
        TestTables.AddText("FAMILY_KICKOUT_TIP_STR", "Remove?");
        _ = (FamilyManager.Instance, DialogManager.Instance);
        AddTemplate(COMMON_DIALOG);
        Windows.UnregistFunc(COMMON_DIALOG);
        NotingWnd? box = null;
        Windows.registFunc(COMMON_DIALOG, (templates, list) =>
        {
            dialogs.Add((DialogVo)list[0]);
            return box = BaseWnd.Create<NotingWnd>(templates, list);
        }, _ => BaseWnd.Discard(ref box));
        TakeSent();
    }

    private static f_member Member(long roleid, FamilyPos pos) => new(roleid, (int)roleid, $"role{roleid}", 1, "", (byte)pos, 0, 1);

    /// <summary>A template with the nodes that the window looks for, with a label wherever a text is shown.</summary>
    private static SceneObject Template(string wndName, params string[] paths)
    {
        var template = TestAssets.AddTemplate($"Prefabs/UI/Family/{wndName}.prefab", paths);
        template.Add<Panel>();
        foreach (var node in template.Descendants())
        {
            // The end of a node's name decides its component, so a path ending in Lb becomes a
            // label that a test can read back, and plain nodes such as buttons get nothing extra.
            if (node.Name.EndsWith("Lb", StringComparison.Ordinal))
                node.Add<Label>();
            else if (node.Name == "progressBar")
                node.Add<ProgressBar>();
            else if (node.Name == "icon")
                node.Add<Sprite>();
        }

        return template;
    }

    private static void WaitingTemplate() => Template(FAMILY_CREATESEND_WND,
        "infonode/closeBtn", "infonode/toroleLb", "infonode/ribbon/torolestrLb", "infonode/tipLb", "infonode/quitBtn/btnLb",
        "infonode/lefttime/progressBar", "infonode/lefttime/progressLb");

    /// <summary>
    /// The text is read before time passes, so it is the starting value. With 30 seconds allowed,
    /// nothing is cancelled at 0 seconds, but by 1.2 the check has run and the cancel is sent. With
    /// 0 allowed, the cancel goes out without waiting.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "30", false)]
    [InlineData(30, 1.2, "30", true)]
    [InlineData(0, 0, "0", true)]
    public void A_founding_wait_counts_down_and_gives_up_without_its_partner_or_its_time(int seconds, double waited, string shown, bool gaveUp)
    {
        // The time limit and the template must both be in place before the message below, because
        // that message opens the window that uses them.
        TestTables.Add(new family_com_protoItem { id = FAMILY_INVITE_CREATE_WATI_TIME_KEY, value = seconds });
        WaitingTemplate();

        Receive(new family_create_invite_send_s2c(Other, 10011, "Otto"));
        Settle();
        var label = Windows.getWndByname(FAMILY_CREATESEND_WND)!.Node.Child<Label>("infonode/lefttime/progressLb");
        Assert.Equal(shown, label.Text);
        Seconds((float)waited);

        // The partner is nowhere in the world, so the first check a second in gives up.
        Assert.Equal(gaveUp, TakeSent().OfType<family_cancel_create_invite_c2s>().Any());
    }

    [Fact]
    public void Invitations_queue_and_each_answer_names_its_own_inviter()
    {
        Template(FAMILY_INVITEASK_WND, "infonode/tipLb", "infonode/refuseBtn/btnLb", "infonode/agreeBtn/btnLb", "infonode/tipnode/numLb");
        foreach (var inviter in (long[])[Other, Third, 13])
        {
            Receive(new family_recv_join_invite_s2c(inviter, (int)inviter, $"role{inviter}"));
            // Settling after each invitation lets the window open on the first one, so the other
            // two meet a window that is already showing.
            Settle();
        }

        var window = Windows.getWndByname(FAMILY_INVITEASK_WND)!.Node;
        var count = window.Child("infonode/tipnode");
        // The count includes the invitation on show: 11, 12 and 13 make 3. After two answers only
        // 13 is left, and the counter hides.
        Assert.Equal("3", count.Child<Label>("numLb").Text);
        Assert.True(count.Active);

        Pointer.Click(window.Child("infonode/refuseBtn"));
        Pointer.Click(window.Child("infonode/agreeBtn"));
        Assert.False(count.Active);
        // The first click answers 11 and the second 12, since an answer brings up the next
        // inviter. A message of another kind would turn into 0 and break the comparison.
        Assert.Equal([Other, Third], TakeSent().Select(sent => sent switch
        {
            family_refuse_join_invite_c2s refuse => refuse.roleid,
            family_agree_join_invite_c2s agree => agree.roleid,
            _ => 0,
        }));
    }

    [Fact]
    public void A_removal_asked_for_one_member_is_sent_for_that_member_though_the_row_shows_another_by_then()
    {
        // The rank of parent brings authorities 1 to 4 from the table, which the row needs to
        // offer its actions on another member.
        Receive(new family_init_s2c(500, (byte)FamilyPos.Parent, 0, 0));
        var row = new SceneObject("row");
        foreach (var path in (string[])["touxiang/icon", "nameLb", "roleIdLb", "onlineLb", "parenttagsp", "identity/identityLb", "identity/changeBtn",
            "actionnode/translateBtn", "actionnode/talkBtn", "actionnode/kickoutBtn", "actionnode/improveBtn", "actionnode/leaveBtn"])
        {
            // Looking for an existing child first makes paths with a common start share a node, so
            // the actionnode buttons hang under one parent.
            var node = path.Split('/').Aggregate(row, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent));
            if (path.EndsWith("Lb", StringComparison.Ordinal))
                node.Add<Label>();
            else if (path.EndsWith("icon", StringComparison.Ordinal))
                node.Add<Sprite>();
        }

        var cell = row.Add<FamilyMemberCell>();
        // One parent against the limit of 2 from the table leaves room for another, so improveBtn
        // can show.
        cell.GetLeaderNum = () => 1;
        cell.SetData(new FamilyMemberVo(Member(Other, FamilyPos.Member)));
        Assert.Equal([true, true, true, true], ((string[])["translateBtn", "talkBtn", "kickoutBtn", "improveBtn"]).Select(name => row.Child("actionnode/" + name).Active));
        Assert.False(row.Child("actionnode/leaveBtn").Active);

        Pointer.Click(row.Child("actionnode/kickoutBtn"));
        Settle();
        // The row is given another member while the dialog is still open. The confirmation must
        // therefore use the role from the moment of the click, 11, and not read the row again,
        // which would remove 12.
        cell.SetData(new FamilyMemberVo(Member(Third, FamilyPos.Member)));
        Assert.Equal("Remove?", Assert.Single(dialogs).info);
        dialogs[0].btnLeftFunc!(new());

        Assert.Equal(Other, Assert.IsType<family_kick_c2s>(Assert.Single(TakeSent())).roleid);
    }
}
