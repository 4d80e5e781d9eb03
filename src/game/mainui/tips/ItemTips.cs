/*
 * Fills a tip with one item's name, quality and picture, and sends the server requests behind its
 * use button. InitData stores the item in m_data, which the later steps read; init finds the nodes
 * and asks for the cell's template, onInitLoadCompleted builds the cell from it, and initWnd fills
 * that cell, so it must come last. TipsManager opens the tip, places it by its size and closes it
 * again.
 */
using static ItemAttrKey;
using static ItemDefine;

namespace Module;

/// <summary>Shows an item beside its cell, with buttons to take it out or put it away, and to sell it.</summary>
public class ItemTips : BaseWnd
{
    private SceneObject m_node, m_useBtn, m_sellBtn;
    private Widget m_bgSp;
    private Sprite m_qualityBgSp;
    private Label m_qualityLb, m_useBtnLb;
    private BaseItemCell m_baseitemcell;
    /// <summary>
    /// Null when the opening arguments hold no ItemVo; the steps that need an item test for that.
    /// </summary>
    private ItemVo? m_data;

    public override void InitData(object[] list) => m_data = list.FirstOrDefault() as ItemVo;

    public override void init()
    {
        m_node = Child("node");
        m_bgSp = m_node.Child<Widget>("bgsp");
        m_qualityBgSp = m_node.Child<Sprite>("bgsp/qualitybgsp");
        m_qualityLb = m_node.Child<Label>("itemnode/qualityLb");
        m_useBtn = m_node.Child("useBtn");
        m_useBtnLb = m_useBtn.Child<Label>("btnLb");
        m_sellBtn = m_node.Child("sellBtn");
        // Asks for the template that onInitLoadCompleted takes from Dependency to make the item
        // cell.
        DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.init();
    }

    public override void initFixLb() => m_sellBtn.SetText("btnLb", "ITEM_SELL_STR");

    public override void initWithOutLoad()
    {
        if (m_data == null)
        {
            LoggerHelper.Error("An item tip was opened without an item.");
            // Without an item there is nothing to use or sell, so both buttons go and the texts
            // stay as they are.
            m_useBtn.Active = m_sellBtn.Active = false;
            return;
        }

        var quality = m_data.getValueInt32(ITEM_ATTR_QUALITY);
        m_node.Child<Label>("itemnode/itemnameLb").Text = m_data.getValueString(ITEM_ATTR_NAME) ?? "";
        m_qualityBgSp.Color = ColorDefine.GetItemQualityBgColorColor(quality);
        // The quality number picks the name's key, so quality 3 reads ITEM_QUALITY_NAME_3, and
        // that name is passed along with the description's key.
        m_qualityLb.SetText("ITEM_QUALITY_DES_STR", TextOf($"ITEM_QUALITY_NAME_{quality}"));
        InitUseBtn(m_data);
        InitSellBtn(m_data);
    }

    public override void onInitLoadCompleted()
    {
        m_baseitemcell = m_node.Child("itemnode").AddChild(Dependency()).Add<BaseItemCell>();
        m_baseitemcell.is_needShowCount = false;
        base.onInitLoadCompleted();
    }

    public override void registEvent()
    {
        m_useBtn.OnClick(onClickuse);
        m_sellBtn.OnClick(onClickSell);
        BindClick("clickArea", onClickBg);
        base.registEvent();
    }

    public override void initWnd()
    {
        if (m_data != null)
            m_baseitemcell.SetData(m_data);
    }

    /// <summary>
    /// TipsManager reads the size and the node right after setData to place the tip, so init must
    /// have found them by then.
    /// </summary>
    public int getWidth() => m_bgSp.Width;

    public int getHeight() => m_bgSp.Height;

    public SceneObject GetInfoNode() => m_node;

    /// <summary>For a script whose tip has an arrow.</summary>
    public void setBgFlip(TipFlip flip) { }

    private static ItemType TypeOf(ItemVo item) => (ItemType)item.getValueInt32(ITEM_ATTR_TYPE);

    /// <summary>A thing that stays in the bag and can be used there, such as a gift box, is opened where it lies.</summary>
    private static bool IsOpenedInBag(ItemVo item) => TypeOf(item) == ItemType.UNHOLD && item.getValueInt32(ITEM_ATTR_CANUSE) == 1;

    private static void TakeOutOrPutAway(ItemVo item)
    {
        var items = ItemManager.Instance;
        // Tested first, because the switch below has no case for UNHOLD and would do nothing with
        // such an item.
        if (IsOpenedInBag(item))
        {
            items.send_use_item_c2s(item.getValueInt32(ITEM_ATTR_SLOT));
            return;
        }

        // Pairs the type with whether the item is in hand, so one button both takes out and puts
        // away. A type not listed here sends nothing.
        switch (TypeOf(item), ItemUtil.GetIsBeHandHold(item))
        {
            case (ItemType.FOOD or ItemType.INGREDIENTS or ItemType.TOY, true):
                // The item is in hand already, so the equip request carries 0 rather than an item,
                // to put it away.
                items.send_item_equip_c2s(0);
                break;
            case (ItemType.FOOD or ItemType.INGREDIENTS or ItemType.TOY, false):
                items.TrEquipItem(item);
                break;
            case (ItemType.CARRIER, true):
                items.send_item_withdraw_carrier_c2s();
                break;
            // Has to stand before the plain CARRIER case, which would otherwise take it. A player
            // whose transform attribute is not 0 gets a message, and no request is sent.
            case (ItemType.CARRIER, false) when MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_TRANSFORM) != 0:
                FlyWordManager.Instance.showSystemErrorTips(TextOf("CARRIER_CANNOT_DRIVE_CHILD_STR"));
                break;
            case (ItemType.CARRIER, false):
                // The bag makes way for the kart that the player is to drive.
                items.send_item_create_carrier_c2s(item.getValueInt32(ITEM_ATTR_SLOT));
                PopWindowManager.Instance.hide(WndNameDefine.ITEM_WND);
                break;
        }
    }

    private void InitUseBtn(ItemVo item)
    {
        var isOwn = ItemUtil.GetIsSelfItem(item);
        // Someone else's item keeps the button, which then only closes the tip. Of the player's
        // own, an UNHOLD item shows it only if its can-use value is 1; other types show it
        // regardless.
        m_useBtn.Active = !isOwn || TypeOf(item) != ItemType.UNHOLD || IsOpenedInBag(item);
        // The arms are tried from the top, so ownership decides first: another player's carrier
        // gets the common notice text and not the carrier's words. Opening in the bag comes before
        // the last two arms, which would match it too.
        m_useBtnLb.SetText((TypeOf(item), ItemUtil.GetIsBeHandHold(item)) switch
        {
            _ when !isOwn => "Common_notice_text_0001",
            _ when IsOpenedInBag(item) => "ITEM_OPEN_STR",
            (ItemType.CARRIER, true) => "ITEM_CAR_PULLBACK_STR",
            (ItemType.CARRIER, false) => "ITEM_CAR_GETOUT_STR",
            (_, true) => "ITEM_PUTIN_STR",
            (_, false) => "ITEM_GETOUT_STR",
        });
    }

    private void InitSellBtn(ItemVo item) => m_sellBtn.Active = item.GetIsCanSell();

    private void onClickuse()
    {
        // Requests go out only for the player's own item; the tip closes either way.
        if (m_data != null && ItemUtil.GetIsSelfItem(m_data))
            TakeOutOrPutAway(m_data);
        TipsManager.Instance.DirectCloseItemTip();
    }

    private void onClickSell() => PopWindowManager.Instance.open(WndNameDefine.ITEM_SELL_WND, m_data);

    private void onClickBg() => TipsManager.Instance.DirectCloseItemTip();
}
