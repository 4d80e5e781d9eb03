namespace Module;

/// <summary>A shop of pet clothes: the player dresses a copy of a cat, then buys what is new and has the cat wear it all.</summary>
public class PetClothBuyWnd : StageWnd
{
    private readonly List<int> m_hadcloseIds = [];
    private SceneObject m_changeNode;
    private SceneObject m_InfoNode;
    private QeGridList m_gridList;
    private SceneObject m_actionNode;
    private SceneObject m_costNode;
    private Label m_costLb;
    private SceneObject m_buyBtn;
    private BaseData? m_playeredata;
    private BaseData? m_playereditordata;
    private int m_shoptype;

    private static PetClothManager Clothes => Global.petclothMgr;

    private IEnumerable<int> ClothesToPay => m_hadcloseIds.Where(id => !Clothes.GetHadBuyCloth(id));

    public override void InitData(object[] list)
    {
        m_shoptype = Convert.ToInt32(list[0]);
        m_playeredata = Global.petMgr.GetBuyToPet();
        m_playereditordata = m_playeredata?.CloneProperty();
        m_hadcloseIds.Clear();
        base.InitData(list);
    }

    public override void init()
    {
        InitStage(ResourceTypeDefine.GOLD);
        m_changeNode = Child("ChangeNode");
        m_InfoNode = m_changeNode.Child("info");
        m_actionNode = m_changeNode.Child("actionnode");
        m_costNode = m_actionNode.Child("costnode");
        m_costNode.Child("costsp").ShowGoldIcon();
        m_costLb = m_costNode.Child<Label>("costLb");
        m_buyBtn = m_actionNode.Child("buyBtn");
        initClothGrid();
        base.init();
    }

    private void initClothGrid() => m_gridList = ChoiceGrid.Create(m_InfoNode, "ClothCellGo", go =>
        ChoiceGrid.BindCell<PetClothBuyCell, int>(go, OnChooseCloth, OnGetIsChoosed));

    public override void initFixLb()
    {
        SetTitle("CHANGE_BUY_TITLE_STR");
        m_buyBtn.SetText("btnLb", "CHANGE_BUY_BTN_STR");
    }

    public override void registEvent()
    {
        m_buyBtn.OnClick(OnClickBuy);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        if (m_playereditordata != null)
            m_playerController.SetPetData(m_playereditordata);
        InitAllCloth();
        InitCost();
    }

    // Without a cat there is nothing to dress: the shop says so and closes as soon as it is open.
    public override void completeLoadAndOpen()
    {
        base.completeLoadAndOpen();
        if (m_playeredata != null)
            return;

        ShowTip("PET_EMPTY_TIP_STR");
        CloseWnd(false);
    }

    public void InitAllCloth()
    {
        var rows = pet_cloth_part_proto.Instance._table.Where(row => row.own_shoptype == m_shoptype).ToList();
        rows.Sort(OnCompareCloth);
        m_gridList.SetData([.. rows]);
    }

    /// <summary>What is still to buy first, and within that the higher <c>orider</c> first.</summary>
    public static int OnCompareCloth(pet_cloth_part_protoItem a, pet_cloth_part_protoItem b)
    {
        var (aOwned, bOwned) = (Clothes.GetHadBuyCloth(int.Parse(a.id)), Clothes.GetHadBuyCloth(int.Parse(b.id)));
        return aOwned != bOwned ? aOwned.CompareTo(bOwned) : b.orider.CompareTo(a.orider);
    }

    public bool OnGetIsChoosed(int id) => m_hadcloseIds.Contains(id);

    /// <summary>Tries a cloth on, or takes it off again and gives the cat back what it wears there.</summary>
    public void OnChooseCloth(int id)
    {
        var part = (PetClothType)pet_cloth_part_proto.Instance.Get(id).part_type;
        int worn;
        if (m_hadcloseIds.Remove(id))
        {
            worn = m_playeredata == null ? 0 : PetFaceAndClothUtils.GetClothPartValueByType(m_playeredata, part);
        }
        else
        {
            m_hadcloseIds.Add(id);
            worn = id;
        }

        if (m_playereditordata != null)
            PetFaceAndClothUtils.SetClothPartValueByType(m_playereditordata, part, worn);
        m_gridList.RefreshMarks();
        InitCost();
    }

    public void InitCost() => m_costLb.ShowCost(ClothesToPay.Sum(id => pet_cloth_part_proto.Instance.Get(id).price));

    // Sent whatever the gold and even with nothing new: the server decides, and the cat wears the look tried on.
    public void OnClickBuy()
    {
        if (m_playereditordata == null)
            return;

        ushort[] ids = [.. ClothesToPay.Select(id => (ushort)id)];
        Clothes.send_pet_cloth_buy_c2s(
            m_playereditordata.getValueInt64(AttrKeyDefine.ATTR_ID), ids, m_playereditordata.getValueInt64(AttrKeyDefine.ATTR_CLOTH_DISPLAYID));
    }
}
