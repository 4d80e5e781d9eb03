/*
 * Lists the owned clothes of the chosen tab's slot and writes a pick straight into the working
 * copy it was given. SetPlayerData supplies the records, UpdateChangePanel rebuilds the grid for
 * the current tab, and a clicked cell comes back through OnChooseCloth. The cells' marks are
 * worked out against m_chooseClothdata, so that field has to be current before the grid is filled
 * or its marks are refreshed.
 */
namespace Module;

/// <summary>A tab for each slot over a grid of the player's own clothes; a pick is put on the working copy at once.</summary>
public class ClothChoicePanel : TabbedPanel
{
    /// <summary>
    /// The rows must stay in the order of ChangeClothTab, because the tab's index picks the row:
    /// tab 2 is Coat there and COAT here.
    /// </summary>
    private static readonly (ClothType Slot, string Text, string Icon)[] Tabs =
    [
        (ClothType.HAT, "CHANGE_CLOTH_HAT_STR", "yeqian_maozi"),
        (ClothType.SUIT, "CHANGE_CLOTH_SUIT_STR", "yeqian_taozhuang"),
        (ClothType.COAT, "CHANGE_CLOTH_COAT_STR", "yeqian_shangyi"),
        (ClothType.PANTS, "CHANGE_CLOTH_PANTS_STR", "yeqian_kuzi"),
        (ClothType.SHOE, "CHANGE_CLOTH_SHOE_STR", "yeqian_xiezi"),
        (ClothType.GLOVES, "CHANGE_CLOTH_GLOVE_STR", "yeqian_shoutao"),
    ];

    public Action<ClothChangeClothCellData>? OnChooseClothCall;

    protected BaseData m_playerdata;
    protected QeGridList m_grid;
    protected ClothChangeClothCellData m_chooseClothdata;

    private BaseData m_playereditordata;

    public enum ChangeClothTab { Hat, Suit, Coat, Pants, Shoe, Gloves }

    /// <summary>Clothes to list after the owned ones.</summary>
    protected virtual IEnumerable<cloth_part_protoItem> Offers => [];

    private ClothType Slot => m_currentTab >= 0 && m_currentTab < Tabs.Length ? Tabs[m_currentTab].Slot : ClothType.GLOVES;

    public void SetPlayerData(BaseData origiondata, BaseData playerdata)
    {
        (m_playerdata, m_playereditordata) = (origiondata, playerdata);
        setChooseTab((int)ChangeClothTab.Hat);
    }

    /// <summary>
    /// Swaps in another working copy and rebuilds the list, while the tab stays as it is.
    /// </summary>
    public void UpdataPlayerData(BaseData playerdata)
    {
        m_playereditordata = playerdata;
        UpdateChangePanel();
    }

    public void OnChooseCloth(ClothChangeClothCellData choice)
    {
        // Picking the marked cell again changes nothing and does not call OnChooseClothCall.
        if (choice == m_chooseClothdata)
            return;

        m_chooseClothdata = choice;
        FaceUtils.SetClothData(m_playereditordata, choice);
        OnChooseClothCall?.Invoke(choice);
        m_grid.RefreshMarks();
    }

    protected override OskIconTab init()
    {
        m_grid = ChoiceGrid.Create(Child("tabinfonode/info"), "ClothCellGo", onCreateCallback);
        return DressUpTabs.Column(Child("tabnode"), Tabs.Select(tab => (tab.Text, tab.Icon)), onSelectTab);
    }

    protected override void UpdateChangePanel()
    {
        // An owned id without a row in the table gives null, which OfType drops.
        var owned = ClothManager.Instance.GetAllHadCloth().Select(id => cloth_part_proto.Instance.Find(id)).OfType<cloth_part_protoItem>();
        var ids = InSlot(owned).Concat(InSlot(Offers));
        // These slots may be left bare, so id 0 leads their list; suit, coat and pants get no such
        // entry.
        if (Slot is ClothType.HAT or ClothType.SHOE or ClothType.GLOVES)
            ids = ids.Prepend(0);

        m_chooseClothdata = ChoiceOf(m_playereditordata);
        m_grid.SetData([.. ids.Select(id => ClothChangeClothCellData.Of(Slot, id))]);
    }

    /// <summary>What a record wears in the current tab's slot; nothing, if its suit covers that.</summary>
    protected ClothChangeClothCellData ChoiceOf(BaseData record)
    {
        var suit = cloth_part_proto.Instance.Find(FaceUtils.GetClothPartValueByType(record, ClothType.SUIT));
        // With a suit whose part_type lists the coat's slot, the Coat tab's choice is id 0,
        // whatever coat value the record still holds.
        var isCovered = suit != null && suit.part_type.Contains((int)Slot);
        return ClothChangeClothCellData.Of(Slot, isCovered ? 0 : FaceUtils.GetClothPartValueByType(record, Slot));
    }

    private void onCreateCallback(SceneObject go) =>
        ChoiceGrid.BindCell<ClothChangeClothCell, ClothChangeClothCellData>(go, OnChooseCloth, choice => choice == m_chooseClothdata);

    private IEnumerable<int> InSlot(IEnumerable<cloth_part_protoItem> clothes) =>
        clothes.Where(cloth => cloth.Slot == Slot).OrderByDescending(cloth => cloth.orider).Select(cloth => cloth.Number);
}
