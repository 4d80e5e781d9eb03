using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Finds players by name and lets the player ask them to be friends.</summary>
public class FriendSearchWnd : BaseWnd
{
    private TextInput m_nameLb;
    private QeGridList m_friendSearchGrid;
    private SceneObject m_friendSearchContent;
    private SceneObject m_friendSearchCell;
    private SceneObject m_friendSearchNoneNode;
    private bool m_searched;
    private List<FriendVo> m_found = [];

    private static FriendManager Friends => FriendManager.Instance;

    public override void init()
    {
        m_nameLb = Child<TextInput>("form/changeName/nameLb");
        m_friendSearchContent = Child("Content/Node");
        m_friendSearchCell = HideChild("Content/cell");
        m_friendSearchNoneNode = HideChild("empty");
        m_friendSearchGrid = m_friendSearchContent.Add<QeGridList>();
        m_friendSearchGrid.direction = ScrollDirection.VERTICAL;
        (m_friendSearchGrid.cellW, m_friendSearchGrid.cellH, m_friendSearchGrid.colNum) = (418, 108, 1);
        (m_friendSearchGrid.m_startX, m_friendSearchGrid.m_startY) = (214, -59);
        m_friendSearchGrid.totaladd = false;
        m_friendSearchGrid.UseCells<FriendSearchCell>(m_friendSearchCell);
        m_friendSearchGrid.init();
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("FRIEND_SEARCH_CAPTION_STR");
        m_nameLb.Hint = TextOf("FRIEND_SEARCH_DEFAULT_TEXT");
        SetLabel("empty/emptyLb", "FRIEND_SEARCH_NONE_TABLE_LABEL");
        SetLabel("form/searchBtn/btnLb", "FRIEND_SEARCH_BUTTON_STR");
    }

    public override void registEvent()
    {
        BindClick("form/searchBtn", OnClickSearch);
        m_nameLb.Submitted = OnClickSearch;
        Listen(FRIEND_SEARCH, OnSearchResult);
        Listen(FRIEND_ADD, _ =>
        {
            if (m_found.Count > 0)
                ShowFound();
        });
        base.registEvent();
    }

    /// <summary>One search at a time: the next waits for the answer to this one.</summary>
    private void OnClickSearch()
    {
        var name = m_nameLb.Value;
        if (string.IsNullOrEmpty(name))
        {
            ShowTip("FRIEND_SEARCH_INPUT_NONE");
            return;
        }

        if (m_searched)
            return;

        Friends.send_friend_search_player_c2s(name);
        m_searched = true;
    }

    private void OnSearchResult(object?[] list)
    {
        m_found = list.OfType<FriendVo>().ToList();
        FriendData.SortData(m_found);
        ShowFound();
        m_searched = false;
    }

    // Worked out again when someone becomes a friend, so that one found before reads as a friend, not as still asked.
    private void ShowFound()
    {
        var shown = m_found.Count > 0;
        m_friendSearchContent.Active = shown;
        m_friendSearchNoneNode.Active = !shown;
        if (shown)
            m_friendSearchGrid.SetData([.. m_found.Select(vo => new FriendSearchCellData(vo))]);
    }

    /// <summary>A search refused by the server ends as well, or no other could follow.</summary>
    public void OnSearchRefused() => m_searched = false;
}
