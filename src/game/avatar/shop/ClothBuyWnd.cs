/*
 * Sells the clothes of one shop type by dressing a copy of the player's record. Each pick goes
 * into a list of ids and onto the copy, which the stage displays, while the real record only
 * supplies what a slot goes back to. InitData must run before initWnd, because the stock depends
 * on the shop type and the stage on the copy. Buying sends the ids not yet owned together with the
 * cloth look of the whole copy.
 */
namespace Module;

/// <summary>A clothes shop: the player tries on several things, then buys and wears them all at once.</summary>
public class ClothBuyWnd : StageWnd
{
    /// <summary>
    /// The cells test their mark with this list's Contains, so it is emptied for a new visit, not
    /// replaced.
    /// </summary>
    private readonly List<int> m_hadcloseIds = [];
    private BaseData m_playereditordata;
    private QeGridList m_grid;
    private int m_shoptype;

    private static BaseData Player => MainCharManager.Instance.getMainCharData();

    private IEnumerable<cloth_part_protoItem> Chosen => m_hadcloseIds.Select(id => cloth_part_proto.Instance.Get(id));

    private IEnumerable<cloth_part_protoItem> ClothesToPay => Chosen.Where(cloth => !cloth.IsOwned);

    /// <summary>
    /// False sorts before true, so unowned clothes come first, suits lead within each group, and
    /// the higher orider wins inside a slot.
    /// </summary>
    private IEnumerable<cloth_part_protoItem> Stock => cloth_part_proto.Instance._table
        .Where(cloth => cloth.IsMadeForPlayer && cloth.own_shoptype == m_shoptype)
        .OrderBy(cloth => (cloth.IsOwned, cloth.Slot != ClothType.SUIT, cloth.Slot))
        .ThenByDescending(cloth => cloth.orider);

    public override void InitData(object[] list)
    {
        m_shoptype = Convert.ToInt32(list[0]);
        m_playereditordata = Player.CloneProperty();
        m_hadcloseIds.Clear();
    }

    public override void init()
    {
        InitStage(ResourceTypeDefine.GOLD);
        m_grid = ChoiceGrid.Create(Child("ChangeNode/info"), "ClothCellGo", onCreateCallback);
        Child("ChangeNode/actionnode/costnode/costsp").ShowGoldIcon();
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("CHANGE_BUY_TITLE_STR");
        SetLabel("ChangeNode/actionnode/buyBtn/btnLb", "CHANGE_BUY_BTN_STR");
    }

    public override void registEvent()
    {
        BindClick("ChangeNode/actionnode/buyBtn", OnClickBuy);
        base.registEvent();
    }

    public override void initWnd()
    {
        m_playerController.SetPetData(m_playereditordata);
        m_grid.SetData([.. Stock]);
        ShowCost();
    }

    public void OnChooseCloth(int closeid)
    {
        var cloth = cloth_part_proto.Instance.Get(closeid);
        // Chosen reads the id list lazily, so ToList must fix the result before the next line
        // removes from that list. A second pick of the same cloth displaces itself and is added
        // again.
        var displaced = Chosen.Where(other => other.part_type.Intersect(cloth.part_type).Any()).ToList();
        displaced.ForEach(other => m_hadcloseIds.Remove(other.Number));
        displaced.ForEach(TakeOff);

        m_hadcloseIds.Add(closeid);
        FaceUtils.SetClothPartValueByType(m_playereditordata, cloth.Slot, closeid);
        m_grid.RefreshMarks();
        ShowCost();
    }

    private void onCreateCallback(SceneObject go) =>
        ChoiceGrid.BindCell<ClothBuyCell, int>(go, OnChooseCloth, m_hadcloseIds.Contains);

    private void TakeOff(cloth_part_protoItem cloth)
    {
        ClothRules.SetBack(m_playereditordata, cloth.Slot, Player);
        if (cloth.Slot != ClothType.SUIT)
            return;

        // The suit had pushed the player's own coat and pants out of the copy.
        ClothType[] cleared = [ClothType.COAT, ClothType.PANTS];
        // The displaced ids have already left Chosen, so a slot that another pick still fills is
        // spared. When a coat displaces a suit, both slots go back to the player's own, and
        // OnChooseCloth then writes the new coat over the first.
        foreach (var slot in cleared.Except(Chosen.Select(other => other.Slot)))
            ClothRules.SetBack(m_playereditordata, slot, Player);
    }

    private void ShowCost() => Child<Label>("ChangeNode/actionnode/costnode/costLb").ShowCost(ClothesToPay);

    private void OnClickBuy()
    {
        ushort[] ids = [.. ClothesToPay.Select(cloth => (ushort)cloth.Number)];
        if (ids.Length > 0)
            ClothManager.Instance.send_cloth_buy_c2s(ids, RoleLook.Of(m_playereditordata).Cloth);
    }
}
