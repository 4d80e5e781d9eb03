/*
 * Sets up places where two parts of the screen compete, and checks which one gives way. A harvest
 * window lies over the chat strip and must swallow the tap, another player's menu is forced next
 * to the jump button, and the oven's button appears beside a player at its mouth. Each journey
 * first waits for things to settle and then compares screen boxes or points, so the waits have to
 * stay ahead of the measurements.
 */
using System.Numerics;
using kq_net;
using Module;
using Purrlieu.Engine.UI;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>What lies over what on the screen: a window over the main screen takes the clicks that land on it.</summary>
public class LayerJourneys
{
    [Fact]
    public Task A_tap_beside_a_harvest_that_closes_at_a_tap_outside_over_the_chat_strip_closes_it_and_leaves_the_chat_shut() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // Measured while the chat line is still in the open; the same point is tapped later,
            // when the harvest lies over it.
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
            // The second of play before this leaves time for the chat to open, had the tap gone
            // through.
            Assert.False(Global.popWndMgr.isOpen(SOCIAL_WND), "The tap that closed the harvest opened the chat under it.");
        });

    [Fact]
    public Task The_menu_of_a_player_at_the_bottom_right_of_the_screen_opens_clear_of_the_jump_button() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var other = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            game.WaitFor(() => other.GetAction().StartsWith("act_", StringComparison.Ordinal), Game.GesturePatience);

            game.Me.SetInitPosition(other.GetLocation() - Vector3.One.WithY(0), 0, true);
            game.Play(0.5);

            game.ClickOn(other);
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Play(0.5);

            // The top of the other's head, which the menu stands on, shows low at the right edge of the screen, by the jump button.
            var camera = Global.cameraMgr.GetWorldCamera();
            // Counts checks in a row where the camera moved less than 0.001 since the last one.
            // Any larger move sets the count back to 0, and ten still checks in a row end the
            // wait.
            var (seen, still) = (camera.Node.Position, 0);
            game.WaitFor(() =>
            {
                still = camera.Node.Position.IsNear(seen, 0.001f) ? still + 1 : 0;
                seen = camera.Node.Position;
                return still >= 10;
            }, "the camera to rest");
            // Held apart from the model, so that neither its walk nor its animation takes it back.
            var top = other.p_Model.p_HeadTop!;
            top.SetParent(null);
            // The head keeps its distance from the camera and just changes direction, so it is
            // moved across the screen and not nearer or farther.
            var depth = Vector3.Distance(camera.Node.Position, top.Position);
            var ray = camera.ViewportRay(new Vector2(0.97f, 0.1f));
            top.Position = ray.Origin + (Vector3.Normalize(ray.Direction) * depth);
            game.Play(0.5);

            Assert.NotNull(menu);
            game.Play(0.5);
            // The head was placed at 0.97 of the width; this confirms, after a second of play,
            // that nothing has pulled it back.
            Assert.True(camera.WorldToViewport(top.Position).X > 0.9f, "The other's head stands at the right edge of the screen.");
            game.Screenshot("layer-player-menu-by-jump");

            var buttons = menu.GetAllBelow<HitBox>().Where(box => box.IsLive).ToList();
            Assert.NotEmpty(buttons);
            // ControlOver also hands back the box of the control it found, which the message
            // prints beside the button's own.
            Assert.All(buttons, box => Assert.False(HeadsOnScreen.ControlOver(box.ScreenExtent(), out var control),
                $"The menu's {box.Node.Name} at {box.ScreenExtent()} lies under a control of the main screen at {control}."));
        });

    [Fact]
    public Task The_ovens_button_keeps_off_the_head_of_one_who_stands_at_its_mouth() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var oven = ButtonJourneys.Thing("oven");
        // The spot is given in the oven's own space, and the half turn makes the player face
        // against the oven's heading, wherever the oven stands.
        game.Me.SetPositionAndRotation(oven.ToWorldPoint(new Vector3(0.9f, 0, 1.3f)), oven.Euler.Y + 180);
        game.WaitFor(() => ButtonJourneys.ButtonsOver(oven).Count > 0, "the oven's button");
        game.Play(1);
        game.Screenshot("layer-oven-button-by-player");

        // The player's head and chest, as the screen shows them: a hand over either hides him.
        var me = game.Me;
        var (top, feet) = (me.p_Model.p_HeadTop!.Position, me.GetLocation());
        Vector2 OnScreen(Vector3 point) => game.PointOf(point);
        // The fractions run from the head's top at 0 to the feet at 1. For a figure 1.6 m tall
        // they mean 0.16, 0.4 and 0.72 m below the top.
        var body = new[] { 0.1f, 0.25f, 0.45f }.Select(down => OnScreen(Vector3.Lerp(top, feet, down))).ToList();
        var hands = Global.uiMgr.mainUILayer.GetAllBelow<Sprite>()
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0, Image: "icon_hand" }).Select(picture => Game.ScreenBox(picture.Node)).ToList();
        // The button's hand must really be drawn, or the check below would hold with nothing on
        // the screen.
        Assert.NotEmpty(hands);
        Assert.All(body, point => Assert.DoesNotContain(hands, hand => hand.Contains(point)));
    });
}
