/*
 * Runs the furniture editor's panel: SetData builds it on the first call and resets it to the
 * floor tab on each call. SetUp finds the nodes, creates the tabs and grids, hooks the buttons and
 * registers for editing and storage events. A tab press goes through SetConstructChooseTab, which
 * refills the list of kinds, while ChangeHideModel folds or opens whichever list is current. The
 * room itself is changed through BuildingRoomCityManager, and _OnDestroy undoes the registrations
 * and the main UI state that SetUp put in place.
 */
using static BuildingDefine;

namespace Module;

/// <summary>
/// The furniture editor's panel over the room: tabs for floor, wall and ceiling, lists that lead from a kind to the
/// furniture or styles to buy, a bar to confirm a style being tried, a storage button while a piece is stored, and the
/// way out of the editor.
/// </summary>
public partial class BuildingEditorUI : BaseBehaviour
{
    private const string WindowName = "BuildingRoomEditorUI";
    private const int DesignWidth = 1334;

    private static readonly Color ChosenTabLabel = Color.FromRgb(0xA37C59), TabLabel = Color.FromRgb(0xEFEDE1);
    private static readonly string[] TabTexts = ["BUILDING_ROOM_TAG_GROUND", "BUILDING_ROOM_TAG_WALL", "BUILDING_ROOM_TAG_CEILING"];

    public enum BuildingEditorTab { Ground, Wall, Ceiling }

    /// <summary>
    /// Holds a BuildingEditorTab value once a tab is set; -1 until then.
    /// </summary>
    private int m_currentTab = -1;
    private BuildingEditorConstructCellData? m_editordata;
    private int m_editorplacetype;
    /// <summary>
    /// True when the goods list shows furniture, false when it shows styles, which decides where
    /// its back button leads.
    /// </summary>
    private bool m_editorisbuilding;
    private bool m_isinit;
    /// <summary>
    /// Handles returned by the event centre; 0 means nothing was registered, and _OnDestroy skips
    /// it.
    /// </summary>
    private int m_editorchang_handler, m_editorstoragechange_handler;

    private SceneObject m_shownode;
    private SceneObject m_closeBtn;
    private Label m_titleLb;
    private SceneObject m_toprightpos;
    private SceneObject m_normalnode;
    private SceneObject m_buildingeditornode;
    private SceneObject m_choosetab;
    private SceneObject m_tabtoppos, m_tabbottompos;
    private OskIconTab m_buildingtab;
    private SceneObject m_hideBtn;
    private Label m_hideLb;
    private Sprite m_hideRowSp;
    private SceneObject m_hidenode;
    private SceneObject m_choosetypenode, m_choosegroupnode, m_constructnode;
    private QeGridList m_choosetypegrid, m_choosegroupgrid, m_constructgrid;
    private SceneObject m_specialSureNode;
    private SceneObject m_storagenode;
    private SceneObject m_storageBtn;
    private Sprite m_storageSp;

    public void SetData()
    {
        if (!m_isinit)
            SetUp();
        initUI();
    }

    /// <summary>Opens on the floor tab with the lists folded away.</summary>
    public void initUI()
    {
        // Selecting a tab also opens the lists, so the folding call has to come last or the panel
        // would start unfolded.
        SetConstructChooseTab((int)BuildingEditorTab.Ground);
        InitTagShow(true);
        ChangeHideModel(true);
    }

    public bool GetTouchStorage(SceneObject obj) => m_isinit && obj == m_storageBtn;

    /// <summary>Whether the shown tabs or lists lie over those screen pixels.</summary>
    public bool Covers(Vector2 pixels) => m_isinit && (Covers(m_choosetab, pixels) || Covers(m_hidenode, pixels));

    /// <summary>
    /// A point counts only when it lies in a live hit box below the part, so the gaps between
    /// buttons are not covered. A part hidden by itself or by a parent covers nothing.
    /// </summary>
    private static bool Covers(SceneObject part, Vector2 pixels)
    {
        if (!part.ActiveInTree)
            return false;

        foreach (var box in part.GetAllBelow<HitBox>())
        {
            if (box.IsLive && box.ScreenExtent().Contains(pixels))
                return true;
        }

        return false;
    }

    public void ChangeSpesicalShow(bool isshow) => m_specialSureNode.Active = isshow;

    public void QuitSpecialChoose() => ChangeSpesicalShow(false);

    /// <summary>
    /// The order matters: nodes are found first, then the tabs, fold button and grids are made from
    /// them, and only then are labels, clicks and events attached, since their handlers use all of
    /// these.
    /// </summary>
    private void SetUp()
    {
        m_shownode = Child("shownode");
        var topleft = m_shownode.Child("TopLeft/topleftpos");
        m_closeBtn = topleft.Child("closeBtn");
        m_titleLb = topleft.Child<Label>("titleLb");
        m_toprightpos = m_shownode.Child("topright/toprightpos");
        m_normalnode = m_shownode.Child("normal");
        m_buildingeditornode = m_normalnode.Child("BottomRight/pos/buildingeditornode");
        m_choosetab = m_buildingeditornode.Child("choosetab");
        m_tabtoppos = m_buildingeditornode.Child("tabtoppos");
        m_tabbottompos = m_buildingeditornode.Child("tabbottompos");
        m_hidenode = m_normalnode.Child("BottomLeft/bottomleftpos/hidenode");
        m_choosetypenode = m_hidenode.Child("choosetypenode");
        m_choosegroupnode = m_hidenode.Child("choosegroupnode");
        m_constructnode = m_hidenode.Child("constructnode");
        m_specialSureNode = m_normalnode.Hide("BottomCenter/specialSureNode");
        m_storagenode = m_shownode.Hide("storagenode");
        m_storageBtn = m_storagenode.Child("BottomRight/pos/chooseBtn");
        m_storageSp = m_storageBtn.Child<Sprite>("buildingSp");

        InitTab();
        InitHideBtn();
        m_choosetypegrid = InitGrid(m_choosetypenode, "BuildingChooseTypeCell", OnCreateTypeCell);
        m_choosegroupgrid = InitGrid(m_choosegroupnode, "BuildingChoosegroupCell", OnCreateGroupCell);
        m_constructgrid = InitGrid(m_constructnode, "BuildingConstructCell", OnCreateConstructCell);

        Child("touchpanel/touch").Add<BuildingEditorUITouch>();
        initFixLb();
        m_closeBtn.OnClick(onClickClose);
        m_choosegroupnode.Child("backnode/backBtn").OnClick(onClickGroupBack);
        m_constructnode.Child("backnode/backBtn").OnClick(onClickConstructBack);
        m_specialSureNode.Child("quitBtn").OnClick(BuildingRoomCityManager.Instance.QuitEditorRoom);
        m_specialSureNode.Child("sureBtn").OnClick(BuildingRoomCityManager.Instance.FinishRoomEditor);
        m_hideBtn.OnClick(onClickFold);
        // A press on the storage button belongs to the touch area behind it, which takes the stored piece out.
        if (m_storageBtn.Get<Widget>() is { } storage)
            storage.HitTest = _ => false;
        PointerListener.Of(m_storageBtn).DragStart = onPressStorage;
        // Both handles are kept because unregistering takes the handle, not the method.
        m_editorchang_handler = Global.eventcenterMgr.register(EventCenterType.BUILDING_EDITOR_CHANGE, OnBuildingEditorChange);
        m_editorstoragechange_handler = Global.eventcenterMgr.register(EventCenterType.BUILDING_STORAGE, OnBuildingEditorStorageChange);

        // Paired with RemoveMainUIShowType in _OnDestroy; without that call the main UI would keep
        // this state after the editor is gone.
        UICenterManager.Instance.AddMainUIShowType(MainUIDefine.MainUIShowType.WITHOUT_NORMAL_ANDJUMP);
        // Needs the label and arrow found by InitHideBtn, so it cannot move above that call.
        ChangeHideModel(false);
        SendEditorLog();
        // Set last, so that GetTouchStorage and Covers answer false until the nodes they read
        // exist.
        m_isinit = true;
    }

    private void initFixLb()
    {
        m_titleLb.SetText("FURTUR_EDITOR_TITLE_STR");
        m_choosegroupnode.SetText("backnode/backBtn/btnLb", "BUILDING_ROOM_BACK");
        m_constructnode.SetText("backnode/backBtn/btnLb", "BUILDING_ROOM_BACK");
    }

    private void InitTab()
    {
        m_buildingtab = m_choosetab.Add<OskIconTab>();
        m_buildingtab.InitIconGoTab(m_choosetab.Child("choosesp"));
        // The nodes count from 1 and the texts from 0: tab1 takes TabTexts[0], the floor. Buttons
        // must be added in the order of BuildingEditorTab, because PlaceTypeOf reads the tab index
        // as that enum.
        for (var i = 1; i <= TabTexts.Length; i++)
        {
            var button = m_choosetab.Child($"tab{i}/chooseBtn");
            m_buildingtab.addBtn(new OskIconButton(new IconButtonVo(button)
            {
                p_tabsp = [button.Get<Sprite>()],
                p_titleLb = button.SetText("btnLb", TabTexts[i - 1]),
                p_chosestr = ["yeqian2_xuanzhong"],
                p_unchosestr = ["yeqian2"],
                p_choseLabelColor = ChosenTabLabel,
                p_normalLabelColor = TabLabel,
            }));
        }

        m_buildingtab.OnTabChange += OnSelectBuildingTab;
    }

    private void InitHideBtn()
    {
        // The fourth button sits among the tabs but is not added to m_buildingtab, so pressing it
        // folds the lists without changing the selected tab.
        m_hideBtn = m_choosetab.Child("tab4/chooseBtn");
        m_hideLb = m_hideBtn.Child<Label>("btnLb");
        m_hideRowSp = m_hideBtn.Child<Sprite>("rowsp");
    }

    private QeGridList InitGrid(SceneObject listNode, string cellName, Action<SceneObject> onCreateCell)
    {
        var view = listNode.Child<Panel>("contentview");
        // The view gets its final size before the grid is made inside it and initialised.
        InitPanelSize(view);
        var grid = listNode.Child("contentview/content").Add<QeGridList>();
        (grid.m_startX, grid.m_startY, grid.cellW, grid.cellH) = (62, -71, 120, 200);
        (grid.colNum, grid.rowNum, grid.changePageDis) = (1, 1, 100);
        (grid.totaladd, grid.direction) = (false, ScrollDirection.HORIZONTAL);
        grid.cellTemplateObj = listNode.Hide(cellName);
        grid.OnCreateCell += onCreateCell;
        grid.init();
        return grid;
    }

    /// <summary>Lets a list grow or shrink with the screen's width beyond the design width, keeping its top left corner.</summary>
    private static void InitPanelSize(Panel panel)
    {
        var (width, height) = (panel.ViewSize.X, panel.ViewSize.Y);
        // With a view 1000 wide on a screen of 1600, the width becomes 1000 + (1600 - 1334) = 1266
        // and the centre's x 633, so the left edge stays at 0. On a screen of 1200 the width
        // shrinks to 866. A centre at minus half the height keeps the top edge at 0 too.
        var wide = width + (UIScreen.Instance.getScreenW() - DesignWidth);
        (panel.ClipCenter, panel.ClipSize) = (new Vector2(wide / 2, -height / 2), new Vector2(wide, height));
    }

    private void OnSelectBuildingTab(int index)
    {
        // Pressing the current tab again only opens the lists and leaves the player at the group
        // or goods reached so far; another tab starts again from its kinds.
        if (index == m_currentTab)
            ChangeHideModel(false);
        else
            SetConstructChooseTab(index);
    }

    private void SetConstructChooseTab(int index)
    {
        // Stored first, because initBuildingTypeList reads it to pick the place. If OnSetSelected
        // raises OnTabChange, the handler also finds the same index and merely unfolds.
        m_currentTab = index;
        m_buildingtab.OnSetSelected(index);
        initBuildingTypeList(true);
    }

    /// <summary>
    /// Any value other than floor or wall, -1 included, is taken as the ceiling.
    /// </summary>
    private static int PlaceTypeOf(int tab) => tab switch
    {
        (int)BuildingEditorTab.Ground => (int)BuildingRoomPlaceType.Ground,
        (int)BuildingEditorTab.Wall => (int)BuildingRoomPlaceType.Wall,
        _ => (int)BuildingRoomPlaceType.Ceiling,
    };

    /// <summary>Folds the lists away below the tabs, or opens them.</summary>
    private void ChangeHideModel(bool ishide)
    {
        m_hidenode.Active = !ishide;
        // The tab bar moves to one of two marker nodes: the lower one when folded, the upper one
        // when the lists need the room below.
        m_choosetab.LocalPosition = (ishide ? m_tabbottompos : m_tabtoppos).LocalPosition;
        m_hideLb.SetText(ishide ? "BUILDING_ROOM_TAG_UNFOLD" : "BUILDING_ROOM_TAG_FOLD");
        // The arrow is flipped through the sign of its Y scale. Taking the absolute value first
        // makes repeated calls harmless: 0.8 becomes -0.8 when open and stays so if opened again.
        m_hideRowSp.Node.LocalScale = m_hideRowSp.Node.LocalScale with { Y = MathF.Abs(m_hideRowSp.Node.LocalScale.Y) * (ishide ? 1 : -1) };
    }

    /// <summary>
    /// The node's own active flag is the fold state, so an open list is hidden and a hidden one is
    /// opened.
    /// </summary>
    private void onClickFold() => ChangeHideModel(m_hidenode.Active);

    private void onClickClose()
    {
        // Leaving the editor is left to the room manager; the tutorial is then moved on and told
        // that this window was closed, whatever the manager decided.
        BuildingRoomCityManager.Instance.CheckAndDoQuitEditor();
        GuideManager.Instance.execuitNextGuide(true);
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.CloseWnd, WindowName);
    }

    /// <summary>Dragging starts on the storage button; the touch area does the rest.</summary>
    private void onPressStorage(SceneObject go)
    {
    }

    private static void SendEditorLog() => UserlogsManger.Instance.request_furnishing_start_event(HouseManager.Instance.GetCurOwnHouseId());

    protected override void _OnDestroy()
    {
        UICenterManager.Instance.RemoveMainUIShowType(MainUIDefine.MainUIShowType.WITHOUT_NORMAL_ANDJUMP);
        // A handle still at 0 means that SetUp never registered it, as when the panel is destroyed
        // before SetData is called.
        foreach (var handle in (int[])[m_editorchang_handler, m_editorstoragechange_handler])
        {
            if (handle != 0)
                Global.eventcenterMgr.unregister(handle);
        }

        // Closes the furnishing log entry that SendEditorLog began in SetUp, using the house id
        // current at this moment.
        UserlogsManger.Instance.request_furnishing_end_event(HouseManager.Instance.GetCurOwnHouseId());
        base._OnDestroy();
    }
}
