/*
 * Plays the ways of buying, trading, choosing and selling goods in a game that starts in town.
 * Some journeys walk to a person or a stall and tap the head window that appears there; others
 * open the window directly. Each compares the labels on the screen with sums worked out from known
 * prices, then waits for the managers to show the new count of items or gold. The starting gold
 * and bag are part of those sums, so a change to the starting role changes the numbers expected
 * here.
 */
using Module;
using Purrlieu.Engine.UI;
using static WndNameDefine;

namespace Purrlieu.Journeys;

public class ShopJourneys
{
    private const int Baker = 2, FlowerBurst = 400003, Pudding = 100008, Biscuit = 100001, Carrot = 200001;
    private const int Farm = (int)FuncInteractive.FuncType.Farm;

    [Fact]
    public Task At_the_baker_the_total_turns_red_past_what_the_player_holds_and_the_purchase_lands_in_the_bag() => Journey.Run(Start.InTown, game =>
    {
        // The head window that can be tapped carries the person's number in its name, NPCHead2 for
        // the baker, and is waited for while the player walks there.
        Global.mainCharMgr.SetNavNpc(Baker);
        game.WaitForWindow($"NPCHead{Baker}");
        game.Click($"NPCHead{Baker}", "node/bgsp");
        game.WaitForWindow(BUY_MUL_GOODS_WND);
        game.Play(0.5);
        game.Screenshot("shop-shelf");

        // ShelfCell gives null until the shelf has been filled, and WaitFor repeats it until a
        // cell comes back.
        game.Click(game.WaitFor(() => ShelfCell(FlowerBurst))!.Find("itempos/BaseItemCell/item")!);
        game.WaitForWindow(ITEM_BUY_WND);
        game.Play(0.3);
        Assert.Equal("900", game.Text(ITEM_BUY_WND, "node/costnode/costLb"));
        Assert.Equal(ColorDefine.NORMAL_LITTLE_YELLOW, Total(game).Color);

        // The player starts with 5000 gold: six cost 5400.
        for (var press = 0; press < 5; press++)
            game.Click(ITEM_BUY_WND, "node/numchange/addBtn");
        game.WaitFor(() => Total(game).Text == "5400");
        // Six at 900 make 5400, more than the 5000 held, so the total must change colour while
        // still showing the full sum.
        Assert.Equal(ColorDefine.UnFinishConditionColor, Total(game).Color);
        game.Screenshot("shop-count-red");

        game.Click(ITEM_BUY_WND, "node/numchange/delBtn");
        // One fewer makes 5 × 900 = 4500, which the player can pay, so the usual colour returns
        // before the purchase.
        game.WaitFor(() => Total(game).Text == "4500");
        Assert.Equal(ColorDefine.NORMAL_LITTLE_YELLOW, Total(game).Color);
        game.Click(ITEM_BUY_WND, "node/buyBtn");
        game.WaitUntilGone(ITEM_BUY_WND);
        game.WaitUntilGone(BUY_MUL_GOODS_WND);
        game.WaitFor(() => ItemManager.Instance.getItemNumByProto(FlowerBurst) == 5);
        // 5000 less 4500 leaves 500. The bag and the gold are waited for, since the windows may
        // close before both have been updated.
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) == 500);
        game.Screenshot("shop-bought");
    });

    /// <summary>
    /// Two cases follow each other: Pudding has free purchases to use up and still asks first,
    /// while Biscuit is handed over without a window.
    /// </summary>
    [Fact]
    public Task One_goods_asks_first_is_free_while_free_purchases_last_and_a_free_goods_is_bought_at_once() => Journey.Run(Start.InTown, game =>
    {
        Global.goodsMgr.DoOpenBuyGoods([Pudding]);
        game.WaitForWindow(BUY_GOODS_WND);
        game.Play(0.3);
        Assert.False(game.Sees(BUY_GOODS_WND, "action/buyBtn/cost"));
        game.Screenshot("shop-one-free");
        // With no price beside it, "Free" stands in the middle of its button.
        var (button, word) = (game.Node(BUY_GOODS_WND, "action/buyBtn"), game.Node(BUY_GOODS_WND, "action/buyBtn/btnLb"));
        // Both positions are turned into screen points before they are compared, and a difference
        // of up to 2 is accepted.
        Assert.Equal(PointerCamera.ToScreen(button.Position).X, PointerCamera.ToScreen(word.Position).X, tolerance: 2.0);
        game.Click(BUY_GOODS_WND, "action/buyBtn");
        game.WaitUntilGone(BUY_GOODS_WND);
        game.WaitFor(() => Global.goodsMgr.GetFreeHadBoughtTimes(Pudding) == 1);

        // The count is taken first because the bag already holds biscuits; the purchase must add
        // exactly one.
        var biscuits = ItemManager.Instance.getItemNumByProto(Biscuit);
        Global.goodsMgr.DoOpenBuyGoods([Biscuit]);
        game.WaitFor(() => ItemManager.Instance.getItemNumByProto(Biscuit) == biscuits + 1);
        Assert.False(game.Sees(BUY_GOODS_WND));
    });

    /// <summary>
    /// Trades twice and then tries a third time. The materials run out first, so the last tap is
    /// refused for lack of them while one trade is still left.
    /// </summary>
    [Fact]
    public Task The_farm_stall_at_the_orchard_takes_carrots_and_strawberries_for_gold_until_no_trades_are_left() => Journey.Run(Start.InTown, game =>
    {
        // Read before the trade, so that the 50 gold it brings can be checked as a difference.
        var gold = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);
        Global.mainCharMgr.SetNavFuncBuilding(Farm);
        game.WaitForWindow($"FuncHead{Farm}_0");
        game.Play(0.3);
        game.Screenshot("recycling-farm-stall");
        // The arrival text has to be gone before the head window is tapped.
        game.WaitFor(() => !game.SeesText("Here we are!"));
        game.Click($"FuncHead{Farm}_0", "node/bgsp");
        game.WaitForWindow(MATERIAL_RECYCLING_WND);
        game.Play(0.5);
        // Two materials, the plus and the arrow between them, and the gold: each inside the board's view.
        var board = Global.popWndMgr.Find<MaterialRecyclingWnd>()!.Node.GetAllBelow<RecyclingBoardPanelCell>().Where(cell => cell.Node.ActiveInTree).ToList();
        Assert.Equal(5, board.Count);
        // Only the middle point of each cell is tested against its panel, and the message names
        // the cell that falls outside.
        Assert.All(board, cell => Assert.True(cell.Node.GetAbove<Panel>()!.Shows(cell.Node.Position), $"{cell.Node.Name} is clipped"));
        game.Screenshot("recycling-board");

        game.Click(MATERIAL_RECYCLING_WND, "form/sellBtn");
        game.WaitForText("Traded!");
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) == gold + 50);
        Assert.Equal(3, ItemManager.Instance.getItemNumByProto(Carrot));
        game.WaitForText("Trades left today: 2");
        game.Frames(6);
        game.Screenshot("recycling-traded");

        game.Click(MATERIAL_RECYCLING_WND, "form/sellBtn");
        // Waiting for the count to reach 1 makes sure that the second trade has gone through
        // before the third tap.
        game.WaitFor(() => Global.materialRecyclingMgr.GetRemainingCount() == 1);
        game.Click(MATERIAL_RECYCLING_WND, "form/sellBtn");
        game.WaitForText("You don't have all the materials yet.");
    });

    [Fact]
    public Task The_fireworks_window_lists_the_fireworks_and_a_firework_takes_the_seat() => Journey.Run(Start.InTown, game =>
    {
        Global.popWndMgr.open(ITEM_FIREWORKS_WND, new WorldProduceInterActiveHeadData());
        game.WaitForWindow(ITEM_FIREWORKS_WND);
        game.Play(0.5);
        game.Screenshot("fireworks-list");
        var cells = Global.popWndMgr.Find<ItemFireWorksWnd>()!.Node.GetAllBelow<ItemFireWorksCell>().Where(cell => cell.Node.ActiveInTree).ToList();
        Assert.Equal(2, cells.Count);
        // The tap below brings an error with these words, as the window was opened with empty head
        // data; it is allowed beforehand so that it does not fail the journey.
        game.AllowError("without a machine");
        game.Click(cells[0].Node.Find("itempos/BaseItemCell/item")!);
        game.WaitUntilGone(ITEM_FIREWORKS_WND);
    });

    [Fact]
    public Task Choosing_a_seed_lists_the_seeds_and_its_last_cell_opens_the_seed_shop() => Journey.Run(Start.InTown, game =>
    {
        Global.popWndMgr.open(ITEM_CHOOSEUSE_WND, new ItemChooseUseData(ItemChooseUseData.ItemUseType.FROM_PLANT, [(byte)3]));
        game.WaitForWindow(ITEM_CHOOSEUSE_WND);
        game.Play(0.5);
        game.Screenshot("choose-seed");
        var cells = Global.popWndMgr.Find<ItemChooseUseWnd>()!.Node.GetAllBelow<ItemChooseUseCell>().Where(cell => cell.Node.ActiveInTree).ToList();
        Assert.Equal(3, cells.Count);
        // The last cell leads to the shop, so the order in which the cells are returned matters
        // here.
        game.Click(cells[^1].Node.Find("getnode/bgsp")!);
        game.WaitUntilGone(ITEM_CHOOSEUSE_WND);
        game.WaitForWindow(BUY_MUL_GOODS_WND);
        Assert.Equal([400201, 400202, 400203, 400204, 400205], ItemChooseUseWnd.GetAllCanBuyGoods());
    });

    /// <summary>
    /// One biscuit sells for 5, so the label tells how many are chosen: 5 for one, 60 for twelve
    /// and 55 for eleven.
    /// </summary>
    [Fact]
    public Task The_sell_tip_starts_at_one_and_sells_what_is_chosen_up_to_the_stack() => Journey.Run(Start.InTown, game =>
    {
        var biscuits = ItemManager.Instance.getItemDataByProto(Biscuit)[0];
        Global.popWndMgr.open(ITEM_SELL_WND, biscuits);
        game.WaitForWindow(ITEM_SELL_WND);
        game.Play(0.3);
        game.Screenshot("sell-tip-opened");
        Assert.Equal("1", game.Text(ITEM_SELL_WND, "node/numchange/numLb"));
        Assert.Equal("5", game.Text(ITEM_SELL_WND, "node/getnode/getLb"));
        // The count already stands at one, where a further press on minus must not take it lower.
        game.Click(ITEM_SELL_WND, "node/numchange/delBtn");
        for (var press = 0; press < 13; press++)
            game.Click(ITEM_SELL_WND, "node/numchange/addBtn");
        // Thirteen presses from 1 would reach 14, or 70 gold; the label must stop at 60, the price
        // of the twelve held.
        game.WaitFor(() => game.Text(ITEM_SELL_WND, "node/getnode/getLb") == "60");
        game.Click(ITEM_SELL_WND, "node/numchange/delBtn");
        game.WaitFor(() => game.Text(ITEM_SELL_WND, "node/getnode/getLb") == "55");
        game.Screenshot("sell-tip");
        game.Click(ITEM_SELL_WND, "node/sellBtn");
        game.WaitUntilGone(ITEM_SELL_WND);
        // Eleven of the twelve are sold, and the one left is what the tip is opened with next.
        game.WaitFor(() => ItemManager.Instance.getItemNumByProto(Biscuit) == 1);

        // With no close button of its own, the tip closes with the back key as with a tap beside it.
        Global.popWndMgr.open(ITEM_SELL_WND, ItemManager.Instance.getItemDataByProto(Biscuit)[0]);
        game.WaitForWindow(ITEM_SELL_WND);
        game.Play(0.3);
        game.Escape();
        game.WaitUntilGone(ITEM_SELL_WND);
        // The back key must be used up by the tip and not also bring the question about leaving.
        Assert.False(game.SeesText("Leave Purrlieu for now?"));
    });

    /// <summary>
    /// Null while the window is closed or no visible cell holds these goods, which lets callers
    /// wait on it. Once the window is open, the path to the cells must exist.
    /// </summary>
    private static SceneObject? ShelfCell(int goods) => Global.popWndMgr.Find<BuyMulGoodsWnd>()?.Node.Find("CellNode/Content/Node")!.Children
        .FirstOrDefault(cell => cell.ActiveInTree && cell.Get<BuyMulGoodCell>()?.Data == goods);

    /// <summary>
    /// Looked up anew at each call, so a wait sees the label as it is at that moment.
    /// </summary>
    private static Label Total(Game game) => game.Node(ITEM_BUY_WND, "node/costnode/costLb").Get<Label>()!;
}
