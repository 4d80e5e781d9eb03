/*
 * Plays the bag window in town: its starter contents, holding and selling, rewards that pop open,
 * and the place of an item's tip. The steps go through the windows, while results are often read
 * straight from ItemManager, and some items and rewards are pushed by the sandbox as server
 * messages. ClickTab and CellOf in BagSteps look into the open ItemWnd. CellOf gives null until a
 * shown cell carries the kind, so the journeys wait on it after a change of tab before they click.
 */
using kq_net;
using Module;
using Purrlieu.Engine.UI;
using static ItemAttrKey;

namespace Purrlieu.Journeys;

public class BagJourneys
{
    [Fact]
    public Task A_new_role_arrives_with_a_starter_bag() => Journey.Run(Start.InTown, game =>
    {
        var bag = ItemManager.Instance;
        // Other journeys here count from these twelve: selling five leaves 7, and thirty more make
        // 42.
        Assert.Equal(12, bag.getItemNumByProto(100001));
        Assert.Single(bag.getItemListByType((int)ItemDefine.ItemType.CARRIER));
        Assert.All(bag.getItemListNormal(), item => Assert.InRange(item.getValueInt32(ITEM_ATTR_SLOT), 4001, 6000));
    });

    [Fact]
    public Task The_bag_shows_each_kind_on_its_tab_and_what_is_held_and_sold_changes_at_once() => Journey.Run(Start.InTown, game =>
    {
        game.ClickMain("normalnode/BottomRight/pos/bagBtn");
        game.WaitForWindow(WndNameDefine.ITEM_WND);
        game.Play(1);
        game.Screenshot("bag-food");

        game.ClickTab(1);
        game.WaitFor(() => game.CellOf(Disc) != null);
        game.Click(game.CellOf(Disc)!.Find("itempos/BaseItemCell/item")!);
        game.Click("ItemTipWnd", "node/useBtn");
        // The held state is checked in the item's data first and then as the mark on its cell,
        // since the two may change on different frames.
        game.WaitFor(() => ItemUtil.GetIsBeHandHold(ItemManager.Instance.getItemDataByProto(Disc)[0]));
        game.WaitFor(() => game.CellOf(Disc)!.Find("itempos/equipednode")!.ActiveInTree);
        game.Screenshot("bag-toy-held");

        // The duck only comes out in the water.
        game.Click(game.CellOf(Duck)!.Find("itempos/BaseItemCell/item")!);
        game.Click("ItemTipWnd", "node/useBtn");
        game.WaitForText("This one only comes out in the water.");

        game.ClickTab(2);
        game.WaitFor(() => game.CellOf(Seed) != null);
        game.Play(1);
        game.Screenshot("bag-supplies");

        // Five of the twelve biscuits are sold, from the item's tip.
        game.ClickTab(0);
        // Has to be read before the sale, as the last check compares against gold + 25.
        var gold = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);
        game.WaitFor(() => game.CellOf(Biscuit) != null);
        game.Click(game.CellOf(Biscuit)!.Find("itempos/BaseItemCell/item")!);
        game.Click("ItemTipWnd", "node/sellBtn");
        game.WaitForWindow(WndNameDefine.ITEM_SELL_WND);
        // The sale starts at one piece, so four presses make five; at 5 gold each the window then
        // shows 25. Waiting for that text makes sure that the presses have counted before the sale
        // is sent.
        for (var press = 0; press < 4; press++)
            game.Click(WndNameDefine.ITEM_SELL_WND, "node/numchange/addBtn");
        game.WaitFor(() => game.Text(WndNameDefine.ITEM_SELL_WND, "node/getnode/getLb") == "25");
        game.Click(WndNameDefine.ITEM_SELL_WND, "node/sellBtn");
        game.WaitUntilGone(WndNameDefine.ITEM_SELL_WND);
        game.WaitFor(() => ItemManager.Instance.getItemNumByProto(Biscuit) == 7);
        game.Frames(8);
        game.Screenshot("bag-sold");
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) == gold + 25);

        // The bag opens again on the tab chosen last, unless the opener asks for another.
        game.ClickTab(3);
        game.WaitFor(() => game.CellOf(Kart) != null);
        game.Escape();
        game.WaitUntilGone(WndNameDefine.ITEM_WND);
        game.ClickMain("normalnode/BottomRight/pos/bagBtn");
        // No tab is clicked after reopening, so finding the kart proves that the last tab was
        // remembered; the explicit UNHOLD below must override it and show the seeds.
        game.WaitFor(() => game.CellOf(Kart) != null);
        Global.popWndMgr.open(WndNameDefine.ITEM_WND, (int)ItemOpenType.NORMAL, (int)ItemTabType.UNHOLD);
        game.WaitFor(() => game.CellOf(Seed) != null);
    });

    [Fact]
    public Task A_box_of_rewards_pops_open_one_by_one_and_closes_only_when_all_are_out() => Journey.Run(Start.InTown, game =>
    {
        // Pushes the answer to a sale that was never made: only the reward window matters here,
        // and four rewards give it something to open one after another.
        game.Sandbox.Push(game.Account, new sell_success_s2c(0, [new(2, 30, 0), new(400301, 1, 0), new(100007, 2, 0), new(300005, 1, 0)]));
        game.WaitForWindow(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        // Only a few frames may pass, or the rewards could all be out before the check that they
        // are not settled.
        game.Frames(3);
        game.Screenshot("rewards-popping");
        Assert.False(Global.popWndMgr.Find<BoxSuccessWnd>()!.IsSettled);

        game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessWnd>()!.IsSettled);
        game.Play(0.5);
        game.Screenshot("rewards-shown");
        // A click beside the rewards closes the window, and comes only after IsSettled is true.
        game.Click(new System.Numerics.Vector2(120, 650));
        game.WaitUntilGone(WndNameDefine.BOX_REWARD_SUCCESS_WND);
    });

    [Fact]
    public Task The_tip_of_an_item_at_the_top_of_a_scrolled_bag_leaves_the_close_button_clear() => Journey.Run(Start.InTown, game =>
    {
        // Enough biscuits for the grid to scroll, each in a slot of its own.
        for (var n = 0; n < 30; n++)
            game.Sandbox.Push(game.Account, new add_item_s2c(new i(900000 + n, Biscuit, 1, 5000 + n, [], [], 0)));
        // The starter twelve and the thirty pushed singles; the bag is opened only once they have
        // all arrived.
        game.WaitFor(() => ItemManager.Instance.getItemNumByProto(Biscuit) == 42);
        game.ClickMain("normalnode/BottomRight/pos/bagBtn");
        game.WaitForWindow(WndNameDefine.ITEM_WND);
        game.Play(1);
        game.Drag(WndNameDefine.ITEM_WND, "CellNode/Content/touchwidget", new System.Numerics.Vector2(0, 30));
        // Lets the scrolled grid come to rest, because the cells' positions are read next.
        game.Play(1.5);

        // The last cell of the highest row that can still be clicked.
        var top = Global.popWndMgr.Find<ItemWnd>()!.Node.Find("CellNode/Content/Node")!.Children
            .Where(cell => cell.ActiveInTree && cell.Get<ItemCell>()?.Data?.p_itemdata != null)
            .OrderByDescending(cell => MathF.Round(cell.Position.Y, 2)).ThenByDescending(cell => cell.Position.X)
            .Select(cell => cell.Find("itempos/BaseItemCell/item")!)
            .First(Game.Reaches);
        // Heights were rounded to two decimals so that cells of one row compare as equal and the
        // rightmost wins. Game.Reaches then passes over cells that the scroll has moved out of a
        // click's reach.
        game.Click(top);
        var tip = game.Node("ItemTipWnd", "node");
        game.Play(0.4);
        game.Screenshot("bag-tip-scrolled");

        var close = Global.popWndMgr.Find<ItemWnd>()!.ShownCloseButton!;
        var (button, card) = (ScreenBox(close.Get<Element>()!), ScreenBox(tip.Find("bgsp")!.Get<Element>()!));
        // The tip is clear if it ends below the button or lies wholly to its left or right;
        // touching edges pass, so a tip with its top at 600 clears a button with its bottom at
        // 600. A tip wholly above the button is not accepted.
        Assert.True(card.Top <= button.Bottom || card.Right <= button.Left || card.Left >= button.Right,
            $"The tip {card} covers the close button {button}");
    });

    /// <summary>
    /// Takes the extremes of the corners, so the box encloses the element even if it is turned; Top
    /// is the largest Y.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) ScreenBox(Element element)
    {
        var corners = element.WorldCorners;
        return (corners.Min(corner => corner.X), corners.Max(corner => corner.X), corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
    }

    private const int Biscuit = 100001, Disc = 300001, Seed = 400201, Kart = 600001, Duck = 300007;
}

/// <summary>Works the bag as a player does.</summary>
public static class BagSteps
{
    extension(Game game)
    {
        // Counts from 0: biscuits are found on tab 0, the disc on 1, seeds on 2 and the kart on 3.
        // The bag must be open, and an index past the last tab throws.
        public void ClickTab(int index) =>
            game.Click(Global.popWndMgr.Find<ItemWnd>()!.Node.Find("tagnode/LeftTabNode/Panel/Node")!.Children.ElementAt(index));

        /// <summary>The first cell of the open bag that shows a stack of the kind.</summary>
        public SceneObject? CellOf(int kind) => Global.popWndMgr.Find<ItemWnd>()?.Node.Find("CellNode/Content/Node")!.Children
            .FirstOrDefault(cell => cell.ActiveInTree && cell.Get<ItemCell>()?.Data?.p_itemdata?.getValueInt32(ITEM_ATTR_PROTO) == kind);
    }
}
