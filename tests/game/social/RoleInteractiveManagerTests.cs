using kq_net;
using Proto;
using static Purrlieu.Game.Tests.Wire;
using static RoleInteractiveDefine;
using static WndNameDefine;

namespace Purrlieu.Game.Tests;

public class RoleInteractiveManagerTests : WindowTest
{
    private const long Ann = 11, Bob = 12;
    private const int Hug = 1;

    public RoleInteractiveManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(new role_interactive_other_protoItem { id = "1", name = "ROLE_TOGETHER_HUG", initiate_action_name = "act_hug", target_action_name = "act_hug" });
        // The value is discarded because only the read matters: the manager's getter has to run
        // before a message arrives.
        _ = Interactions;
        // The windows' own classes need their templates; stand-ins show what each was opened with.
        foreach (var name in (string[])[ROLEINTERACTIVEASK_WND])
            Windows.UnregistFunc(name);
        Define(ROLEINTERACTIVEASK_WND);
        // Drops whatever the setup sent, so the tests see only their own refusals.
        TakeSent();
    }

    private static RoleInteractiveManager Interactions => RoleInteractiveManager.Instance;

    [Fact]
    public void A_second_request_while_one_is_shown_is_refused_as_busy_and_an_unknown_action_is_refused_unseen()
    {
        Receive(new role_interactive_receive_s2c(Ann, "ann", Hug));
        Receive(new role_interactive_receive_s2c(Bob, "bob", Hug));
        Settle();
        // Ann's request is still shown, so even the unknown action 99 is answered OTHER_ASK: being
        // busy is reported ahead of being unknown. The same message brings REFUSE_DIR once the
        // window is hidden.
        Receive(new role_interactive_receive_s2c(Bob, "bob", 99));

        var refusals = TakeSent().OfType<role_interactive_refuse_c2s>().Select(refusal => (refusal.inter_roleid, refusal.inter_id, refusal.reason));
        Assert.Equal([(Bob, Hug, (int)RoleInteractiveRefuseReason.OTHER_ASK), (Bob, 99, (int)RoleInteractiveRefuseReason.OTHER_ASK)], refusals);
        Assert.Equal(Ann, ((role_interactive_receive_s2c)((NotingWnd)Windows.getWndByname(ROLEINTERACTIVEASK_WND)!).Arguments[0]).inter_roleid);

        Windows.hide(ROLEINTERACTIVEASK_WND);
        Settle();
        Receive(new role_interactive_receive_s2c(Bob, "bob", 99));
        Settle();
        Assert.Equal([(Bob, 99, (int)RoleInteractiveRefuseReason.REFUSE_DIR)],
            TakeSent().OfType<role_interactive_refuse_c2s>().Select(refusal => (refusal.inter_roleid, refusal.inter_id, refusal.reason)));
        Assert.False(Windows.isOpen(ROLEINTERACTIVEASK_WND));
    }

    [Fact]
    public void Unlocks_add_up_by_kind_and_an_unknown_kind_has_none()
    {
        // Kind 1 comes in two entries, so the second must add 28 without losing 8.
        Receive(new role_interactive_init_s2c([new role_interactive(1, [8]), new role_interactive(1, [28]), new role_interactive(2, [3])]));
        Receive(new role_interactive_add_s2c(5, 7));

        Assert.True(Interactions.GetInteractiveIsOpen(1, 8) && Interactions.GetInteractiveIsOpen(1, 28) && Interactions.GetInteractiveIsOpen(5, 7));
        Assert.False(Interactions.GetInteractiveIsOpen(2, 8) || Interactions.GetInteractiveIsOpen(9, 3));

        // A new init message replaces the unlocks, so an empty one clears them.
        Receive(new role_interactive_init_s2c([]));
        Assert.False(Interactions.GetInteractiveIsOpen(1, 8));
    }
}
