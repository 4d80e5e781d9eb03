/*
 * Shows the tabs of friends, requests, blocked roles and co-players, each as a grid over a list
 * from FriendManager. The shared base builds the grid in init, and ShowList sorts a copy of the
 * records, turns them into cell data and switches between the grid and the empty notice. Panels
 * fill themselves in initWnd and again when an event says that their list changed. Buttons only
 * send requests or open dialogs and windows, so a list changes on screen after the server's
 * answer. Cell data is a snapshot, so a changed FriendVo shows only after a rebuild.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>A tab of the friends window: a list of roles over one of the friend manager's lists, or a word that it is empty.</summary>
public abstract class FriendListPanel<TCell> : BaseWnd where TCell : QeBaseCell, new()
{
    private QeGridList m_grid;
    private SceneObject m_content;
    private SceneObject m_emptyNode;

    protected static FriendManager Friends => FriendManager.Instance;

    protected abstract string EmptyKey { get; }

    public override void init()
    {
        m_content = Child("Content/Node");
        m_emptyNode = HideChild("empty");
        m_grid = m_content.Add<QeGridList>();
        (m_grid.m_startX, m_grid.m_startY) = (301, -53);
        (m_grid.cellW, m_grid.cellH, m_grid.colNum, m_grid.rowNum) = (570, 106, 1, 1);
        m_grid.totaladd = false;
        m_grid.direction = ScrollDirection.VERTICAL;
        // The cell in the scene is hidden and serves the grid as the pattern for its cells.
        m_grid.UseCells<TCell>(HideChild("Content/cell"));
        m_grid.init();
        base.init();
    }

    public override void initFixLb() => SetLabel("empty/emptyLb", EmptyKey);

    /// <summary>An empty list keeps its old cells, hidden.</summary>
    protected bool ShowList(IEnumerable<FriendVo> records, Func<FriendVo, object> data)
    {
        // The copy keeps this sort from reordering the caller's list.
        var list = records.ToList();
        FriendData.SortData(list);
        var any = list.Count > 0;
        if (any)
            m_grid.SetData([.. list.Select(data)]);
        m_content.Active = any;
        m_emptyNode.Active = !any;
        // Lets a panel show or hide what makes sense only beside a filled list, such as the
        // buttons for all requests.
        return any;
    }
}

/// <summary>The friends, how many against the most there may be, the player's own number to hand out, and a way to find more.</summary>
public class FriendInfoPanel : FriendListPanel<FriendInfoCell>
{
    private const int CopyGap = 40;

    protected override string EmptyKey => "FRIEND_INFO_NONE_LABEL";

    public override void initFixLb()
    {
        base.initFixLb();
        SetLabel("addBtn/btnLb", "FRIEND_ADD_FRIEND_BUTTON_LABEL");
        SetLabel("copyBtn/btnLb", "FRIEND_COPY_MY_ID_STR");
        var myId = SetLabel("myidLb", "FRIEND_MY_ID_STR", MainCharManager.Instance.roleid_index);
        // The gap is kept between the number and the button's left edge; the button stands on its centre.
        var copy = Child("copyBtn");
        var widget = copy.Get<Widget>();
        var halfWidth = widget != null ? widget.Size.X / 2 : 0;
        // The button moves right only when the number needs the room. With the label at 100, a
        // printed width of 120 and a half width of 30, the least X is 100 + 120 + 40 + 30 = 290: a
        // button at 250 moves to 290, one at 320 stays.
        var x = Math.Max(myId.Node.LocalPosition.X + myId.PrintedSize.X + CopyGap + halfWidth, copy.LocalPosition.X);
        copy.LocalPosition = copy.LocalPosition with { X = x };
    }

    public override void registEvent()
    {
        Listen(FRIEND_ADD, list => OnKindChanged(list, FriendType.FRIEND));
        Listen(FRIEND_DELETE, list => OnKindChanged(list, FriendType.FRIEND));
        // This event carries a role id but no type, so the panel rebuilds whatever kind of
        // relation changed.
        Listen(FRIEND_UPDATE, _ => Rebuild());
        Listen(FRIEND_TRANSPORT_CHECK_SUC, OnTransportChecked);
        BindClick("copyBtn", OnClickCopy);
        BindClick("addBtn", () => Global.popWndMgr.open(WndNameDefine.FRIEND_SEARCH_WND));
        base.registEvent();
    }

    public override void initWnd() => Rebuild();

    /// <summary>
    /// Counts all friends, online or not, against the most allowed.
    /// </summary>
    public void UpdateOnlineLabel() =>
        SetLabel("CountLb", "FRIEND_ONLIE_COUNT_STR", Friends.GetFriendNum(FriendType.FRIEND), Friends.GetFriendMaxNum());

    public void UpdateFriendList() => ShowList(Friends.GetFriendDataWithType(FriendType.FRIEND), vo => new FriendInfoCellData(vo));

    private void Rebuild()
    {
        UpdateOnlineLabel();
        UpdateFriendList();
    }

    private void OnKindChanged(object?[] list, FriendType type)
    {
        // The second argument is the relation's type, sent as a byte. Changes to strangers or
        // blocked roles don't rebuild this tab.
        if (list.Length > 1 && Convert.ToInt32(list[1]) == (int)type)
            Rebuild();
    }

    private static void OnClickCopy()
    {
        Clipboard.Text = MainCharManager.Instance.roleid_index;
        ShowTip("FRIEND_MY_ID_COPY_TO_CLIPBOARD");
    }

    /// <summary>Says where the friend is before travelling there.</summary>
    private static void OnTransportChecked(object?[] list)
    {
        // Travel takes two requests: the cell's button sends CHECK, the server's consent raises
        // this event, and only a confirmed dialog sends TRANSPORT. The id is held in a local, so
        // the answer applies to the friend that was asked about.
        var roleid = Convert.ToInt64(list[0]);
        Global.dialogMgr.showDialog(Friends.GetTravelQuestion(roleid), _ => Friends.send_friend_transport_c2s(roleid, FriendTransportOpType.TRANSPORT));
    }
}

/// <summary>The requests that others sent, each to agree to or turn down, or all at once.</summary>
public class FriendBeApplyPanel : FriendListPanel<FriendBeApplyPanelCell>
{
    protected override string EmptyKey => "FRIEND_BEAPPLY_NONE_LABEL";

    public override void initFixLb()
    {
        base.initFixLb();
        SetLabel("buttons/agreeAllBtn/btnLb", "FRIEND_BE_APPLY_AGREE_ALL");
        SetLabel("buttons/refuseAllBtn/btnLb", "FRIEND_BE_APPLY_REFUSE_ALL");
    }

    public override void registEvent()
    {
        Listen(FRIEND_ADD_BE_APPLY, _ => UpdateBeApplyList());
        Listen(FRIEND_DELETE_BE_APPLY, _ => UpdateBeApplyList());
        BindClick("buttons/agreeAllBtn", Friends.send_friend_agree_all_c2s);
        BindClick("buttons/refuseAllBtn", Friends.send_friend_refuse_all_c2s);
        base.registEvent();
    }

    public override void initWnd() => UpdateBeApplyList();

    /// <summary>Sorts the held list itself.</summary>
    public void UpdateBeApplyList()
    {
        var requests = Friends.GetBeApplyData();
        FriendData.SortData(requests);
        // The buttons go away with the last request, as ShowList returns false for an empty list.
        Child("buttons").Active = ShowList(requests, vo => new FriendBeApplyCellData(vo));
    }
}

/// <summary>The blocked roles, how many against the most there may be.</summary>
public class FriendBlackListPanel : FriendListPanel<FriendBlackListCell>
{
    protected override string EmptyKey => "FRIEND_BLACKLIST_NONE_LABEL";

    public override void registEvent()
    {
        Listen(FRIEND_ADD, OnKindChanged);
        Listen(FRIEND_DELETE, OnKindChanged);
        base.registEvent();
    }

    public override void initWnd() => Rebuild();

    public void UpdateBlockList() => ShowList(Friends.GetBlackListFriendData(), vo => new FriendBlackListCellData(vo));

    public void UpdateBlockLabel() =>
        SetLabel("CountLb", "FRIEND_BLACKLIST_COUNT_STR", Friends.GetBlackListFrienNum(), Friends.GetBlackListFriendMaxNum());

    private void Rebuild()
    {
        UpdateBlockList();
        UpdateBlockLabel();
    }

    private void OnKindChanged(object?[] list)
    {
        // Blocking and releasing arrive as the same add and delete events as friendships, told
        // apart by the type alone.
        if (list.Length > 1 && Convert.ToInt32(list[1]) == (int)FriendType.BLACKLIST)
            Rebuild();
    }
}

/// <summary>Those who play alongside the player, on which line, and a way to ask each to be a friend.</summary>
public class FriendTongwanPanel : FriendListPanel<FriendTongwanCell>
{
    /// <summary>
    /// Gathers the cells as the grid creates them, so that one of them can be changed without a
    /// rebuild.
    /// </summary>
    private readonly List<FriendTongwanCell> m_cellArr = [];

    protected override string EmptyKey => "FRIEND_TONGWAN_NONE_LABEL";

    public override void init()
    {
        base.init();
        // Must follow base.init, which adds the grid to this node, and come before initWnd fills
        // it, or the cells made by then would be missing from m_cellArr.
        Child("Content/Node").Get<QeGridList>()!.OnCreateCell += cell => m_cellArr.Add(cell.GetOrAdd<FriendTongwanCell>());
    }

    public override void registEvent()
    {
        Listen(FRIEND_LIST_UPDATE, _ => Rebuild());
        // A withdrawn application needs a rebuild, because the new cell data asks the manager
        // again whether the role was applied to; the cells themselves can only be switched to
        // applied.
        Listen(FRIEND_DELETE_APPLY, _ => Rebuild());
        // Find is used for its effect: each cell tries the role id, and the search stops at the
        // first that shows this role and has updated itself. If no cell shows it, nothing changes
        // on screen.
        Listen(FRIEND_ADD_APPLY, list => m_cellArr.Find(cell => cell.UpdateHadApplyUI(Convert.ToInt64(list[0]))));
        // The line number appears only in the count label, so the list is left alone.
        Listen(ROLE_LINE_ID_UPDATE, _ => UpdateCount());
        base.registEvent();
    }

    public override void initWnd() => Rebuild();

    private void Rebuild()
    {
        ShowList(Friends.GetTongwanFriendData(), vo => new FriendTongwanCellData(vo));
        UpdateCount();
    }

    private void UpdateCount() =>
        SetLabel("CountLb", "FRIEND_TONGWAN_ONLIE_COUNT_STR", MainCharManager.Instance.line_id, Friends.GetTongwanOnLineFrienNum());
}
