/*
 * Supplies two windows for the window journeys to open, click and close. Both name the item cell
 * as a dependency in init, before the base class's own init, and take it up later through
 * Dependency(). SampleWnd hangs it in its item slot while registering its events; FullScreenWnd
 * hands it to the cells that need a template. What the player does is kept in Clicks and Chosen,
 * which the journeys read back.
 */
using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>A framed window with one of everything that must be given back: an asset, an effect, a listener and a job.</summary>
public class SampleWnd : BaseWnd
{
    public int Clicks { get; private set; }

    public override void init()
    {
        DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.init();
    }

    public override void initFixLb() => SetTitle("TEST_WINDOW_TITLE");

    public override void registEvent()
    {
        BindClick("okBtn", () => Clicks++);
        // The event and the repeating job both end in Refresh(), so the window holds a listener
        // and a job until it is closed.
        Listen(EventCenterDefine.EventCenterType.FRIEND_ADD, _ => Refresh());
        Schedule((_, _) => Refresh(), 1000);
        Child("itempos").AddChild(Dependency()).Add<BaseItemCell>().SetData(ItemVo.Of(FullScreenWnd.Gift));
        base.registEvent();
    }
}

/// <summary>A window with the title bar and the backdrop, showing each of the shared cells.</summary>
public class FullScreenWnd : BaseWnd
{
    /// <summary>
    /// These item ids also serve SampleWnd and the item list of a dialog in WindowJourneys.
    /// </summary>
    public const int Gift = 9901;
    public const int Key = 9902;

    /// <summary>
    /// Gathers, in the order of the clicks, whatever the bag, empty and goods cells pass to their
    /// callbacks.
    /// </summary>
    public List<object> Chosen { get; } = [];

    public override void init()
    {
        DependOn(PathManager.BASE_ITEM_CELL_PATH);
        setTopNode(Child("topnode"));
        AddTitleBar(Child("topnode"), ResourceTypeDefine.GOLD).SetCloseToMainUIBtnVisible(true);
        m_baseWndBg = Child("backdrop").Add<BaseWndBg>();
        base.init();
    }

    public override void initFixLb() => SetTitle("TEST_WINDOW_TITLE");

    public override void initWnd()
    {
        // Filled by the same call as a server message would use, here with 3 of the Key item.
        var exchange = new BaseItemEnoughCellData();
        exchange.initByProto(Key, 3);
        // The chained assignment turns on both the name and the count.
        Show<BaseItemCell>("BaseItemCell", ItemVo.Of(Key, 12), cell => cell.is_needShowName = cell.is_needShowCount = true);
        Show<BaseItemCostCell>("BaseItemCostCell", new BaseItemCostCellData(ResourceTypeDefine.GOLD, 50),
            cell => cell.SetItemCellTemplate(Dependency(), BaseItemCostCell.BaseItemCostCellResShowType.WITH_SELF_COUNT));
        Show<BaseItemEnoughCell>("BaseItemEnoughCell", exchange);
        Show<BaseItemNewTagCell>("BaseItemNewTagCell", new BaseItemNewTagCellData(ItemVo.Of(Gift, 1), true),
            cell => cell.SetBaseItemTemplate(Dependency()));
        Show<BaseItemWithDesCell>("BaseItemWithDesCell", new BaseItemWithDesCellData(ItemVo.Of(Gift, 2), "First prize"),
            cell => cell.SetBaseItemTemplate(Dependency()));
        Show<ItemFireWorksCell>("BagCell", new ItemFireWorksCellData(ItemVo.Of(Key, 5)), cell => cell.OnItemUse = Chosen.Add);
        Show<ItemChooseUseCell>("emptyCell", new ItemChooseUseCellData(null), cell => cell.OnItemUse = Chosen.Add);
        Show<BuyMulGoodCell>("GoodsCell", Gift, cell => cell.OnGoodBuy = Chosen.Add);
        Show<BoxSuccessSpecialCell>("BaseRewardCell", new BoxSucCellVo(ItemVo.Of(Gift, 1), 4),
            cell => cell.p_itemcellGo = Dependency());
        Show<BaseResCell>("BaseResCell", new BaseResCellData(ResourceTypeDefine.EXPRES, 955, showpercent: true));
        Show<BaseResEnoughCell>("BaseResEnoughCell", new BaseResEnoughCellData(ResourceTypeDefine.GOLD, 200));
    }

    private void Show<T>(string node, object data, Action<T>? prepare = null) where T : QeBaseCell, new()
    {
        // The cell is added to a node that must already stand under "cells/" in the window's
        // layout. Flags, callbacks and templates are set by prepare before SetData, so that they
        // are in place when the cell takes its data.
        var cell = Child("cells/" + node).Add<T>();
        prepare?.Invoke(cell);
        cell.SetData(data);
    }
}
