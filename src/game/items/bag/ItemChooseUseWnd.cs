/*
 * Lists the bag's items that suit one use, bait or seeds, and ends with an empty cell that leads
 * to getting more. InitData takes the use from the opening arguments, and that use decides what
 * GetItems lists and what a pick does. A picked seed is sent to the server from here, while other
 * picks go out as an ITEM_CHOOSE_USE event. Getting more bait takes two steps: OnGetMore asks to
 * leave the seat, and UpdateSelfInterChange goes on once that has happened.
 */
using static ItemAttrKey;
using static ItemDefine;

namespace Module;

/// <summary>The window that lets the player pick an item for a use, such as a seed to sow or a bait to fish with.</summary>
public class ItemChooseUseWnd : ItemPickWnd
{
    private const int BaitNavId = 17;

    private SceneObject m_middlewndBg;
    private ItemChooseUseData? m_usedata;
    private bool m_iswaitleave;

    /// <summary>
    /// Without data this is 0, which is neither use, so GetItems gives an empty list and OnGetMore
    /// just closes the window.
    /// </summary>
    private ItemChooseUseData.ItemUseType UseType => m_usedata?.p_usetype ?? 0;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        base.InitData(list);
        if (list is [ItemChooseUseData data, ..])
            m_usedata = data;
    }

    public override void onCreateCallback(SceneObject go)
    {
        if (go.Get<ItemChooseUseCell>() == null)
            go.Add<ItemChooseUseCell>().OnItemUse = OnItemUse;
    }

    public override void registEvent()
    {
        Listen(EventCenterDefine.EventCenterType.BUILDING_SELF_INTER_CHANGE, UpdateSelfInterChange);
        base.registEvent();
    }

    public override void InitUI(bool isupdate)
    {
        // The cell with null comes last and is there even when the bag has nothing suitable: 3
        // seeds make 4 cells, no seeds make 1.
        List<object> cells = [.. GetItems().Select(item => new ItemChooseUseCellData(item)), new ItemChooseUseCellData(null)];
        m_itemgrid.SetData([.. cells]);
    }

    public List<ItemVo> GetItems() => UseType switch
    {
        ItemChooseUseData.ItemUseType.FROM_FISH => ItemsOf((int)ItemType.UNHOLD, (int)Item_UnHold_DetailType.FISH_COST),
        ItemChooseUseData.ItemUseType.FROM_PLANT => ItemsOf((int)ItemType.UNHOLD, (int)Item_UnHold_DetailType.SEED),
        _ => [],
    };

    /// <summary>Every goods that sells a seed, in table order.</summary>
    public static List<int> GetAllCanBuyGoods()
    {
        List<int> seeds = [];
        foreach (var goods in goods_proto.Instance._table)
        {
            // A goods id doubles as the item's id but is stored as text, so ids that are not whole
            // numbers are passed over.
            if (int.TryParse(goods.id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
                && item_proto.Instance.Find(id) is { type: (int)ItemType.UNHOLD, detailtype: (int)Item_UnHold_DetailType.SEED })
            {
                seeds.Add(id);
            }
        }

        return seeds;
    }

    public void OnItemUse(ItemChooseUseCellData data)
    {
        if (data.p_itemdata is not { } item)
        {
            OnGetMore();
            return;
        }

        if (UseType == ItemChooseUseData.ItemUseType.FROM_PLANT)
            PlantingManager.Instance.send_planting_sow_c2s(PlotIndex(), item.getValueInt32(ITEM_ATTR_SLOT));
        else
            EventCenterManager.Instance.disPatch(EventCenterDefine.EventCenterType.ITEM_CHOOSE_USE, UseType, item);
        CloseWnd(false);
    }

    /// <summary>More bait means leaving the fishing seat first; the window closes once the way to the bait has begun.</summary>
    public void UpdateSelfInterChange(object[] list)
    {
        // SetNavData stands last because it starts the journey, so it runs only after the seat is
        // left. If it returns false, the window stays open and the flag stays set, and the next
        // change tries again.
        if (m_iswaitleave && !BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive()
            && UseType == ItemChooseUseData.ItemUseType.FROM_FISH && MainCharManager.Instance.SetNavData(BaitNavId, true))
        {
            CloseWnd(true);
        }
    }

    private void OnGetMore()
    {
        switch (UseType)
        {
            case ItemChooseUseData.ItemUseType.FROM_FISH:
                // Set before the request, so that the change it brings about finds the window
                // waiting.
                m_iswaitleave = true;
                BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PLAYER);
                break;
            case ItemChooseUseData.ItemUseType.FROM_PLANT:
                GoodsManager.Instance.DoOpenBuyGoods(GetAllCanBuyGoods());
                CloseWnd(false);
                break;
            default:
                CloseWnd(false);
                break;
        }
    }

    /// <summary>
    /// The plot is the first extra parameter, or 0 when there is none. Convert.ToByte accepts a
    /// boxed int as well as a byte, but throws outside 0 to 255.
    /// </summary>
    private byte PlotIndex() => m_usedata?.p_paramser is [var index, ..] ? Convert.ToByte(index) : (byte)0;
}
