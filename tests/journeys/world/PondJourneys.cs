using Purrlieu.Engine;
using Module;
using World;

namespace Purrlieu.Journeys;

public class PondJourneys
{
    [Fact]
    public Task The_player_sits_at_the_pond_casts_stops_the_pointer_and_sees_the_catch() => Journey.Run(Start.InTown, game =>
    {
        var jetty = SitAtTheJetty(game);
        SpotJourneys.LookAt(game, jetty, "pond-ready");

        game.Click(WndNameDefine.FISHING_UI, "MiddleBottom/ReadyNode/costBtn");
        game.WaitForWindow(WndNameDefine.ITEM_CHOOSEUSE_WND);
        game.Play(0.5);
        game.Screenshot("pond-baits");
        game.Escape();
        game.WaitUntilGone(WndNameDefine.ITEM_CHOOSEUSE_WND);

        game.Click(WndNameDefine.FISHING_UI, "MiddleBottom/ReadyNode/ReadyBtn");
        var pointer = game.Node(WndNameDefine.FISHING_UI, "MiddleBottom/fishingnode/bgsp/row");
        game.WaitFor(() => pointer.ActiveInTree && Math.Abs(pointer.LocalPosition.X) < 40, "the pointer in the middle");

        // The pointer may run faster than a click takes; with time held, it stops where it was seen.
        Clock.Scale = 0;
        game.Screenshot("pond-pointer");
        game.Click(WndNameDefine.FISHING_UI, "MiddleBottom/fishingnode/FishBtn");
        Clock.Scale = 1;
        game.WaitFor(() => game.Me.GetAction() == FishingUI.ActionFinish, "the catch to be landed");
        game.WaitForWindow(WndNameDefine.FISHING_REWARD_WND);
        game.Play(0.5);
        game.Screenshot("pond-catch");
        game.Escape();
        game.WaitUntilGone(WndNameDefine.FISHING_REWARD_WND);

        game.Jump();
        game.WaitUntilGone(WndNameDefine.FISHING_UI);
    });

    [Fact]
    public Task A_cast_left_to_run_out_tells_the_player_the_fish_got_away() => Journey.Run(Start.InTown, game =>
    {
        SitAtTheJetty(game);

        game.ClickText("Cast");
        game.WaitForText("Reel in!");
        game.WaitForText("Oh no, it got away!");
        game.Screenshot("pond-ran-out");
        Assert.True(game.SeesText("Cast"));
    });

    /// <summary>Walks onto the jetty and takes its first seat, which opens the fishing screen.</summary>
    private static SceneObject SitAtTheJetty(Game game)
    {
        DayTimeManager.Instance!.SetCurTime(15 * 3600);
        var jetty = SpotJourneys.Spot("jetty");
        game.WalkTo(jetty.FindDescendant("standon_0")!.Position);
        var seat = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>(), "the seat's button");
        game.Play(0.3);
        game.Click(seat.Node.Find("node/bgsp")!);
        game.WaitForWindow(WndNameDefine.FISHING_UI);
        game.Play(0.5);
        return jetty;
    }
}
