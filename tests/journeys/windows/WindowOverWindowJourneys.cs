using System.Numerics;
using kq_net;
using Module;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>A window that comes up over another takes the player's taps until he has seen it go.</summary>
public class WindowOverWindowJourneys
{
    private const int PrizeMachine = (int)FuncInteractive.FuncType.Gacha;

    [Fact]
    public Task A_tap_beside_the_party_over_window_closes_it_and_the_next_on_the_prize_machines_crank_turns_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        Global.mainCharMgr.SetNavFuncBuilding(PrizeMachine);
        game.WaitForWindow($"FuncHead{PrizeMachine}_0");
        game.Click($"FuncHead{PrizeMachine}_0", "node/bgsp");
        game.WaitForWindow(GACHA_DRAW_WND);
        var crank = game.Node(GACHA_DRAW_WND, "unplaying/drawBtn");
        game.Play(0.5);

        Global.partyMgr.recv_party_result_s2c(new party_result_s2c(2));
        game.WaitForWindow(PARTY_RESULT_WND);
        game.Play(0.5);
        game.Screenshot("party-over-on-the-prize-machine");

        // The end of the crank's button that shows beside the result, where one who took it for the machine's would tap.
        var box = Game.ScreenBox(crank);
        var besideTheResult = new Vector2(box.Max.X - 20, box.Center.Y);
        game.Click(besideTheResult);
        game.Play(1);
        game.Screenshot("party-over-tapped-beside");
        Assert.False(game.Sees(PARTY_RESULT_WND), "A tap beside the party's result left it open over the machine, taking the tap.");
        Assert.True(game.Sees(GACHA_DRAW_WND, "unplaying/drawBtn"), "The tap that closed the party's result turned the crank too.");

        game.Click(besideTheResult);
        game.WaitUntilGone(GACHA_DRAW_WND, "unplaying");
        game.WaitForWindow(BOX_REWARD_SUCCESS_SPECIAL_WND);
    });
}
