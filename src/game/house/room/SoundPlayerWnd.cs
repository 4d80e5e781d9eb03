/*
 * Builds the tune window from music_player_proto: one tab for each distinct group, and a grid
 * holding the rows of the selected group. InitData decides whose tune is chosen, and the rest asks
 * GetIsBuildingRoom. init collects the groups before it builds the tabs, because a tab's index is
 * also its place in m_allgroup; initWnd then selects the first tab to show, which fills the grid.
 * Cells call back into OnChooseFunc and OnGetIsChoosed, and OnBgSoundChange redraws their marks,
 * called directly for the player's own tune and through an event for a room's.
 */
using System.Globalization;

namespace Module;

/// <summary>
/// The tunes to choose from, a tab for each group: for the room being visited when a room's player opens it, else for the
/// player's own music, which plays at once.
/// </summary>
public class SoundPlayerWnd : BaseWnd
{
    private const int TabSpacing = 70;
    private static readonly Color ChosenTab = Color.FromRgb(0xEFEDE1), NormalTab = Color.FromRgb(0xA37C59);

    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_tagform;
    private SceneObject m_tabGo;
    private OskIconTab m_tab;
    private SceneObject m_content;
    private QeGridList m_soundgrid;
    private SceneObject m_soundCellGo;
    private readonly List<int> m_allgroup = [];
    /// <summary>
    /// Starts at -1, which matches no tab, so that the first setChooseTab(0) is not dropped as a
    /// repeat.
    /// </summary>
    private int m_currentTab = -1;
    private int m_sceneId = -1;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    /// <summary>A room's player passes 0, which chooses for the room; anything else, or nothing, for the player.</summary>
    public override void InitData(object[] list)
    {
        // A null or empty list gives -1 and so the player's own music; a first element that is
        // null converts to 0 and so means the room.
        m_sceneId = list is [var first, ..] ? Convert.ToInt32(first, CultureInfo.InvariantCulture) : -1;
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = m_middlewndBg.Child<Label>("shownode/titlenode/titleLb");
        m_tagform = Child("tagnode/LeftTabNode");
        m_tabGo = m_tagform.Hide("CellGo");
        m_content = Child("contentview/content");
        m_soundCellGo = HideChild("SoundCell");
        InitAllGroup();
        initTab();
        initGrid();
        base.init();
    }

    private void InitAllGroup()
    {
        foreach (var row in music_player_proto.Instance._table)
        {
            if (!m_allgroup.Contains(row.group))
                m_allgroup.Add(row.group);
        }

        // Tabs follow the group number instead of the table's row order. The list must keep this
        // order once the tabs exist, since GetGroupByCurTab looks groups up by tab index.
        m_allgroup.Sort();
    }

    private void initTab()
    {
        m_tab = m_tagform.Add<OskIconTab>();
        m_tab.InitIconGoTab(null);
        foreach (var (i, group) in m_allgroup.Index())
        {
            var button = m_tagform.AddChild(m_tabGo);
            // Tabs stack downwards from the template's parent: 0, -70, -140 and so on.
            button.LocalPosition = new(0, -TabSpacing * i, 0);
            button.Active = true;
            m_tab.addBtn(new OskIconButton(new IconButtonVo(button)
            {
                p_titleLb = button.SetText("tabLb", "MUSIC_GROUD_KEY_" + group.ToString(CultureInfo.InvariantCulture)),
                p_choseLabelColor = ChosenTab,
                p_normalLabelColor = NormalTab,
                p_tabsp = [button.Child<Sprite>("bgsp")],
                p_chosestr = ["yeqian_xuanzhong"],
                p_unchosestr = ["yeqian"],
            }));
        }

        m_tab.OnTabChange += onSelectTab;
    }

    private void initGrid()
    {
        m_soundgrid = m_content.Add<QeGridList>();
        m_soundgrid.Arrange(ScrollDirection.VERTICAL, (148, -32), (94, 60));
        m_soundgrid.totaladd = false;
        m_soundgrid.UseCells<SoundPlayerCell>(m_soundCellGo, onCreateCallback);
        m_soundgrid.init();
    }

    private void onCreateCallback(SoundPlayerCell cell) => (cell.p_choosecallFunc, cell.p_GetIsChoosed) = (OnChooseFunc, OnGetIsChoosed);

    public override void initFixLb() => m_titleLb.SetText("MUSIC_TITLE_STR");

    public override void registEvent()
    {
        base.registEvent();
        Listen(EventCenterType.BUILDING_UPDATE_BGSOUND, OnBgSoundChange);
    }

    /// <summary>Opens on the tab of the tune that is marked, so the player sees at once what plays.</summary>
    public override void initWnd()
    {
        // A tune without a row in the table, or with a group that has no tab, falls back to the
        // first tab.
        var marked = music_player_proto.Instance.Find(GetMarkedTuneId());
        setChooseTab(marked != null ? Math.Max(0, m_allgroup.IndexOf(marked.group)) : 0);
        base.initWnd();
    }

    private void onSelectTab(int index)
    {
        if (index != m_currentTab)
            setChooseTab(index);
    }

    private void setChooseTab(int index)
    {
        if (index == m_currentTab)
            return;

        // Stored before the tab is told, so that if OnSetSelected raises OnTabChange, onSelectTab
        // sees the same index and stops there.
        m_currentTab = index;
        m_tab.OnSetSelected(index, true);
        UpdateUI(false);
    }

    /// <summary>
    /// Gives group 0 when no tab is selected or the table had no groups.
    /// </summary>
    private int GetGroupByCurTab() => m_currentTab >= 0 && m_currentTab < m_allgroup.Count ? m_allgroup[m_currentTab] : 0;

    private void UpdateUI(bool isupdate)
    {
        var group = GetGroupByCurTab();
        m_soundgrid.SetData([.. music_player_proto.Instance._table.Where(row => row.group == group)]);
    }

    public bool GetIsBuildingRoom() => m_sceneId == 0;

    /// <summary>A room's tune changes only when the server says so; the player's own changes at once.</summary>
    public void OnChooseFunc(music_player_protoItem row)
    {
        var id = int.Parse(row.id, CultureInfo.InvariantCulture);
        // Nothing is marked here for a room: the marks move when BUILDING_UPDATE_BGSOUND arrives.
        if (GetIsBuildingRoom())
        {
            BuildingRoomManager.Instance.send_building_choose_bgsound_c2s(id);
            return;
        }

        SoundManager.Instance.SetCurBgSoundId(id);
        OnBgSoundChange();
    }

    public bool OnGetIsChoosed(int protoid) => protoid == GetMarkedTuneId();

    /// <summary>The room's or the player's choice, else the tune that plays, as the map's own before anything is chosen.</summary>
    private int GetMarkedTuneId()
    {
        var chosen = GetIsBuildingRoom()
            ? BuildingRoomManager.Instance.GetBgSoundId()
            : SoundManager.Instance.GetCurBgSoundSet(SceneManager.Instance.SceneId);
        // An id of 0 stands for no choice, so the mark then goes to the tune being played.
        return chosen != 0 ? chosen : SoundManager.Instance.GetPlayingTuneId();
    }

    public void OnBgSoundChange()
    {
        // Redraws only the marks of the cells the grid holds, without setting its data again.
        foreach (var cell in m_soundgrid.GetAllCells().OfType<SoundPlayerCell>())
            cell.UpdateIsChoosed();
    }

    private void OnBgSoundChange(object[] list) => OnBgSoundChange();
}
