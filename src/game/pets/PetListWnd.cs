/*
 * Shows the player's pets in a two-column grid beside the model, name and age of the chosen one.
 * Opening sorts the manager's list, picks a cat and only then fills the grid, whose cells call
 * back here to ask whether they are chosen. A click changes m_selectedData, refreshes the details
 * and has the cells redo their marks. Follow requests go to the server through the pet manager,
 * and the window redraws when the resulting event arrives.
 */
using static EventCenterDefine.EventCenterType;
using static ModelDefine;

namespace Module;

/// <summary>The window for the player's pets, to pick one to follow, play with or dress.</summary>
public class PetListWnd : BaseWnd
{
    /// <summary>
    /// A record from the manager's own list, so attribute changes applied to it are seen here; null
    /// until a cat is chosen.
    /// </summary>
    private BaseData? m_selectedData;
    /// <summary>
    /// The id of the cat to show first, used for one opening only; 0 means no wish.
    /// </summary>
    private long m_firstopenPetId;

    private RotateSceneModel m_petModel;
    private SceneObject m_infoNode;
    private SceneObject m_leftlistNode;
    private QeGridList m_petGrid;
    private SceneObject m_petGridWd;
    private SceneObject m_petListCellGo;
    private SceneObject m_rightInfoNode;
    private SceneObject m_nameNode;
    private Label m_nameLb;
    private Label m_ageLb;
    private Label m_followBtnLb;
    private SceneObject m_emptyNode;

    private static PetManager Pets => Global.petMgr;

    public override void InitData(object[] list)
    {
        m_firstopenPetId = list is [var first, ..] ? Convert.ToInt64(first) : 0;
        base.InitData(list);
    }

    public override void init()
    {
        m_petModel = Child("petscenepanel/petmodelTex").Add<RotateSceneModel>();
        m_infoNode = Child("toppanle");
        m_leftlistNode = m_infoNode.Child("leftlistnode");
        m_petGridWd = m_leftlistNode.Child("petpanel/content");
        m_petListCellGo = m_infoNode.Hide("PetListCell");
        m_rightInfoNode = m_infoNode.Child("rightinfo");
        m_nameNode = m_rightInfoNode.Child("namenode");
        m_nameLb = m_nameNode.Child<Label>("nameLb");
        m_ageLb = m_nameNode.Child<Label>("ageLb");
        m_followBtnLb = m_rightInfoNode.Child<Label>("action/followBtn/btnLb");
        m_emptyNode = m_infoNode.Child("empty");
        // Needs the content node and the cell template found above, so it cannot move before them.
        initPetGrid();
        base.init();
    }

    private void initPetGrid()
    {
        m_petGrid = m_petGridWd.Add<QeGridList>();
        (m_petGrid.m_startX, m_petGrid.m_startY) = (56, -48);
        (m_petGrid.cellW, m_petGrid.cellH, m_petGrid.colNum, m_petGrid.rowNum) = (94, 92, 2, 1);
        m_petGrid.m_riskdis = 2;
        m_petGrid.totaladd = true;
        m_petGrid.direction = ScrollDirection.VERTICAL;
        m_petGrid.UseCells<PetListCell>(m_petListCellGo, cell =>
        {
            cell.OnChooseCellFunc = OnChooseCell;
            cell.GetIsSelected = OnGetIsSelected;
        });
        m_petGrid.init();
    }

    public override void initFixLb()
    {
        SetTitle("PET_LIST_TITLE_STR");
        SetLabel("toppanle/rightinfo/shareBtn/btnLb", "MINI_GAME_BTN_STR");
        SetLabel("toppanle/rightinfo/clothBtn/btnLb", "PET_CLOTH_BTN_STR");
        SetLabel("toppanle/rightinfo/action/playBtn/btnLb", "PET_PLAY_STR");
        SetLabel("toppanle/empty/emptyLb", "PET_EMPTY_TIP_STR");
        SetLabel("toppanle/empty/goBtn/btnLb", "PET_EMPTY_GO_STR");
        SetLabel("toppanle/leftlistnode/moreBtn/btnLb", "PET_MORE_GO_STR");
    }

    public override void registEvent()
    {
        // The record is there when this is clicked: the right panel that holds the button is shown
        // only with pets, and then one has been selected.
        BindClick("toppanle/rightinfo/action/playBtn", () => Open(WndNameDefine.PET_INTERACTIVE_WND, m_selectedData!));
        BindClick("toppanle/rightinfo/action/followBtn", OnClickFollow);
        BindClick("toppanle/rightinfo/clothBtn", () => Open(WndNameDefine.PET_CHANGE_CLOTH_WND, m_selectedData!));
        BindClick("toppanle/rightinfo/shareBtn", () => Open(WndNameDefine.MINIGAME_CHOOSE_WND));
        BindClick("toppanle/empty/goBtn", OnClickGo);
        BindClick("toppanle/leftlistnode/moreBtn", OnClickGo);
        Listen(PET_FOLLOW_CHANGE, _ => OnFollowChange());
        Listen(PET_CHANGE_NAME_SUC, _ => OnNameChange());
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllPet();
    }

    private static void Open(string wndName, params object[] list) => Global.popWndMgr.open(wndName, list);

    private void InitAllPet()
    {
        var pets = Pets.GetAllPets();
        // Sorts the manager's list in place, so later readers see this order too; GetBuyToPet, for
        // one, falls back on its first entry.
        pets.Sort(OnComparePet);
        if (pets.Count > 0)
        {
            var chosen = pets[0];
            if (m_firstopenPetId != 0)
            {
                // An id that the player does not hold falls back to the first cat in the sorted
                // order.
                chosen = Pets.GetPetById(m_firstopenPetId) ?? pets[0];
                m_firstopenPetId = 0;
            }

            // Comes before the grid is filled, since its cells ask OnGetIsSelected and must meet
            // the new choice.
            OnSelectData(chosen);
        }

        // The grid gets a copy, so a later sort or addition in the manager's list does not shift
        // the entries under it.
        m_petGrid.SetData([.. pets]);
        var any = pets.Count > 0;
        m_emptyNode.Active = !any;
        m_leftlistNode.Active = any;
        m_rightInfoNode.Active = any;
        if (!any)
            m_petModel.setData(0);
    }

    public void OnChooseCell(BaseData data)
    {
        OnSelectData(data);
        // Every cell asks again, as the old choice must lose its mark just as the new one gains
        // it.
        EachCell(cell => cell.UpdateIsSelected());
    }

    public void OnSelectData(BaseData data)
    {
        // Choosing the same record again leaves the model and labels as they are. A new record
        // with the same id counts as another choice and is drawn.
        if (ReferenceEquals(data, m_selectedData))
            return;

        m_selectedData = data;
        InitPetInfo();
    }

    /// <summary>
    /// Compares ids rather than references, so a cell holding another record of the same cat is
    /// still marked.
    /// </summary>
    public bool OnGetIsSelected(BaseData data) =>
        m_selectedData != null && data.getValueInt64(AttrKeyDefine.ATTR_ID) == m_selectedData.getValueInt64(AttrKeyDefine.ATTR_ID);

    /// <summary>The followed cat first, then more stars, then the newer cat.</summary>
    public static int OnComparePet(BaseData a, BaseData b)
    {
        // A sort may compare an element with itself, which must give 0.
        if (ReferenceEquals(a, b))
            return 0;

        var followId = Pets.GetFollowPetId();
        var (aId, bId) = (a.getValueInt64(AttrKeyDefine.ATTR_ID), b.getValueInt64(AttrKeyDefine.ATTR_ID));
        var (aFollows, bFollows) = (aId == followId, bId == followId);
        // With cat 7 followed, comparing 7 to 9 gives -1 and 9 to 7 gives 1, whatever their stars.
        if (aFollows != bFollows)
            return aFollows ? -1 : 1;

        // The operands are swapped for a descending order: 3 stars against 5 gives 1, so the
        // 5-star cat comes first. With equal stars, id 12 against 15 also gives 1, and 15 leads.
        var byStar = Star(b).CompareTo(Star(a));
        return byStar != 0 ? byStar : bId.CompareTo(aId);
    }

    /// <summary>
    /// A pet whose prototype is not found counts as having 0 stars.
    /// </summary>
    private static int Star(BaseData pet) => pet_proto.Instance.Get(pet.getValueInt32(AttrKeyDefine.ATTR_PROTOID))?.star ?? 0;

    private void InitPetInfo()
    {
        // Requires a selection; OnSelectData sets it just before calling.
        m_petModel.setData(m_selectedData!, null, ModelShowRateType.NORMAL);
        InitName();
        InitAge();
        InitFollowAction();
    }

    private void InitName() => PetUtil.SetPetName(m_nameLb, m_selectedData!);

    private void InitAge() => m_ageLb.Text = PetUtil.GetPetAgeShow(m_selectedData!);

    private void InitFollowAction() =>
        m_followBtnLb.SetText(IsSelectedFollowed() ? "PET_QUIT_FOLLOW_STR" : "PET_FOLLOW_STR");

    private bool IsSelectedFollowed() =>
        m_selectedData != null && m_selectedData.getValueInt64(AttrKeyDefine.ATTR_ID) == Pets.GetFollowPetId();

    // A follow change or a name given at the gashapon may come while no cat is chosen.
    private void OnFollowChange()
    {
        if (m_selectedData != null)
            InitFollowAction();
        // Only the marks move here. The followed cat takes its place at the top when InitAllPet
        // next sorts.
        EachCell(cell => cell.UpdateIsFollowed());
    }

    private void OnNameChange()
    {
        if (m_selectedData != null)
            InitName();
    }

    private void OnClickFollow()
    {
        if (m_selectedData == null)
            return;

        // Neither request changes the label at once; it follows PET_FOLLOW_CHANGE, which the
        // manager raises after storing the new id.
        if (IsSelectedFollowed())
            Pets.send_pet_cancel_follow_c2s();
        else
            Pets.send_pet_follow_c2s(m_selectedData.getValueInt64(AttrKeyDefine.ATTR_ID));
    }

    // To the capsule machines, where first and later cats alike come from.
    private void OnClickGo()
    {
        // The window closes only if the navigation was accepted; otherwise it stays open.
        if (MainCharManager.Instance.SetNavData(19, true))
            CloseWnd(true);
    }

    private void EachCell(Action<PetListCell> action)
    {
        foreach (var node in m_petGrid.getAllCells())
        {
            // Nodes that carry no PetListCell are passed over.
            if (node.Get<PetListCell>() is { } cell)
                action(cell);
        }
    }
}
