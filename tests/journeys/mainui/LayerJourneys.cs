using kq_net;
using Module;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>What lies over what on the screen: a window over the main screen takes the clicks that land on it.</summary>
public class LayerJourneys
{
    [Fact]
    public Task A_tap_beside_a_harvest_that_closes_at_a_tap_outside_over_the_chat_strip_closes_it_and_leaves_the_chat_shut() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var chat = Game.ScreenBox(game.WaitForText("Say hello to your neighbours.")).Center;
            ItemManager.Instance.ShowRewards([new(300002, 2, 0)], (int)RewardGetDefine.RewardGetType.FROM_PLANT_HARVEST);
            game.WaitForText("Harvest Time!");
            game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessWnd>() is { IsSettled: true }, "the harvest to settle");
            game.Play(0.5);
            game.Screenshot("layer-harvest-over-chat");

            game.Click(chat);
            game.WaitUntilGone(BOX_REWARD_SUCCESS_WND);
            game.Play(1);
            game.Screenshot("layer-harvest-closed");
            Assert.False(Global.popWndMgr.isOpen(SOCIAL_WND), "The tap that closed the harvest opened the chat under it.");
        });
}
