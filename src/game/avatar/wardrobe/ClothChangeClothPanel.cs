namespace Module;

/// <summary>The wardrobe's clothes: the player's own, then those to buy or unlock, over the player's gold.</summary>
public class ClothChangeClothPanel : ClothChoicePanel
{
    public const int DIRECT_BUY = 1;
    public const int VIDEO_BUY = 1;

    private Label m_goldLb;

    protected override IEnumerable<cloth_part_protoItem> Offers => cloth_part_proto.Instance._table.Where(cloth =>
        cloth.IsMadeForPlayer && !cloth.IsOwned && (cloth.direct_buy == DIRECT_BUY || cloth.video_buy == VIDEO_BUY));

    protected override OskIconTab init()
    {
        SetLabel("goldnode/goldstrLb", "CLOTH_BUY_CUR_GOLD_STR");
        Child("goldnode/goldsp").ShowGoldIcon();
        m_goldLb = Child<Label>("goldnode/goldLb");
        ShowGold();
        ListenToRole(AttrKeyDefine.ATTR_SELF_GOLD, ShowGold);
        Listen(EventCenterType.CLOTH_TRYON_CHOOSE_CHANGE, OnTryOnChange);
        Listen(EventCenterType.CLOTH_ADD, _ => RedrawCells());
        return base.init();
    }

    private void ShowGold() => m_goldLb.SetNumber(MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD));

    // The list is not sorted anew, so that a cloth just bought stays under the pointer.
    private void RedrawCells()
    {
        foreach (var cell in m_grid.GetAllCells().OfType<ClothChangeClothCell>())
            cell.UpdateLockState();
    }

    private void OnTryOnChange(object?[] args)
    {
        if (m_chooseClothdata.FindRow() is { IsLocked: true } cloth && !TryOn.Begins(args, TryOn.Cloth(cloth.Number)))
            OnChooseCloth(ChoiceOf(m_playerdata));
    }
}
