using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

public class HideBallJourneys
{
    private const string Menu = MainScreenSteps.Corner + "Listpanel/node/";

    [Fact]
    public Task A_player_plays_a_round_of_hide_ball_with_the_residents_and_goes_back_to_town() =>
        Journey.Run(Start.InTown.WithResidents(3), game =>
        {
            game.ClickMain(MainScreenSteps.Corner + "btnform/listBtn");
            game.ClickMain(Menu + "minigamebtn");
            game.WaitForWindow(WndNameDefine.MINIGAME_CHOOSE_WND);
            game.Play(0.5);
            game.Screenshot("minigame-choose");
            game.Click(PopWindowManager.Instance.Find<MiniGameChooseWnd>()!.Node.GetAllBelow<MiniGameChooseCell>()[0].Node);

            game.WaitForWindow(WndNameDefine.HIDEBALL_MATCH_WND);
            game.WaitFor(() => PopWindowManager.Instance.Find<HideBallMatchWnd>()?.P_memberlist.Count >= 2, "a resident to take a seat");
            game.Play(0.3);
            game.Screenshot("hideball-match");

            game.WaitFor(() => HideBallManager.Instance.P_statu == HideBallManager.HideBallMgrStatu.GAMING, "the countdown");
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
            pet.SetBeStoneHit(stone);
            game.Play(0.3);
            Assert.True(pet.GetIsInvincible());
            game.Screenshot("hideball-dizzy");

            game.Skip(TimeSpan.FromSeconds(60));
            game.WaitForWindow(WndNameDefine.HIDEBALL_RESULT_WND);
            game.Play(0.5);
            game.Screenshot("hideball-result");
            game.Click(WndNameDefine.HIDEBALL_RESULT_WND, "quitBtn");
            game.WaitFor(() => !HideBallManager.Instance.GetIsInGame(), "the way out");
            game.WaitForWindow("MainUI");
            game.WaitFor(() => game.Me != null && game.Me.GetIsInSelfControl(), "the player back in town");
        });
}
