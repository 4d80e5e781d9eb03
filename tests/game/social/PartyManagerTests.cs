using kq_net;
using Proto;
using static Purrlieu.Game.Tests.Wire;
using static WndNameDefine;

namespace Purrlieu.Game.Tests;

public class PartyManagerTests : WindowTest
{
    public PartyManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        _ = Party;
        // The windows' own classes need their templates; stand-ins show what each was opened with.
        foreach (var name in (string[])[PARTY_INVITE_WND, PARTY_RESULT_WND])
            Windows.UnregistFunc(name);
        Define(PARTY_INVITE_WND, PARTY_RESULT_WND);
        TakeSent();
    }

    private static PartyManager Party => PartyManager.Instance;

    private static party_receive_invite_s2c Invitation(string name) => new(new display_role(1, 1, "host", 1, 1), 3, 1, name, 2);

    /// <summary>
    /// Sets the map type by reflection, which lets a test enter or leave a mini game without
    /// loading a scene.
    /// </summary>
    private static void InMiniGame(bool inside) =>
        typeof(SceneManager).GetProperty(nameof(SceneManager.p_mapType))!
            .SetValue(SceneManager.Instance, inside ? SceneDefine.SceneMapType.MINI_GMAE : SceneDefine.SceneMapType.NULL);

    private static object ArgumentOf(NotingWnd wnd) => wnd.Arguments[0];

    [Fact]
    public void Invitations_and_the_newest_result_wait_for_a_finished_scene_change_and_the_invitations_come_in_turn()
    {
        InMiniGame(true);
        foreach (var name in (string[])["first", "second", "third"])
            Receive(Invitation(name));
        // Results do not queue as invitations do: 9 replaces 4, and only 9 is shown later.
        Receive(new party_result_s2c(4));
        Receive(new party_result_s2c(9));
        Settle();
        Assert.False(Windows.isOpen(PARTY_INVITE_WND) || Windows.isOpen(PARTY_RESULT_WND));

        InMiniGame(false);
        // The held windows are shown by this call, made once the map type is no longer a mini
        // game.
        Party.TryShowTipWnd();
        Settle();
        var invite = (NotingWnd)Windows.getWndByname(PARTY_INVITE_WND)!;
        var result = (NotingWnd)Windows.getWndByname(PARTY_RESULT_WND)!;
        Assert.Equal(9, ((party_result_s2c)ArgumentOf(result)).add_score);
        Assert.Equal("first", ((party_receive_invite_s2c)ArgumentOf(invite)).partyname);

        // Each invitation shown in the window takes the place of the one before.
        Party.DoInviteTip();
        Party.DoInviteTip();
        // The first two calls bring up "second" and "third". This one finds the queue empty and
        // leaves "third" on show.
        Party.DoInviteTip();
        Settle();
        Assert.Equal("third", ((party_receive_invite_s2c)ArgumentOf((NotingWnd)Windows.getWndByname(PARTY_INVITE_WND)!)).partyname);
    }

    [Fact]
    public void The_time_left_is_never_negative_and_an_init_ends_the_party_here()
    {
        Assert.Equal(0, Party.GetHoldLeftTime());
        var now = ServerDataTimeManager.Instance.getCurrentTimeStamp();
        Receive(new party_update_s2c(1, now + 90, 2));
        Assert.True(Party.GetIsHoldingParty());
        // The lower bound allows for the clock moving on by a second between the two readings.
        Assert.InRange(Party.GetHoldLeftTime(), 89, 90);
        Assert.Equal(2, Party.GetTodayHoldTimes());

        Receive(new party_update_s2c(1, now - 30, 2));
        // The end lies 30 seconds back, and the answer is 0 rather than -30.
        Assert.Equal(0, Party.GetHoldLeftTime());

        // The init carries no end time, so it closes the running party and replaces today's count
        // of 2 with 1.
        Receive(new party_init_s2c(1, 40));
        Assert.False(Party.GetIsHoldingParty());
        Assert.Equal((1, 40), (Party.GetTodayHoldTimes(), Party.GetTotalLikeTimes()));
    }
}
