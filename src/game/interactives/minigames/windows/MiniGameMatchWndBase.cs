using static EventCenterDefine;

namespace Module;

/// <summary>A mini game's queue: the members found so far, empty seats up to the game's size, and a way out of the queue.</summary>
public abstract class MiniGameMatchWndBase<TCell> : BaseWnd
    where TCell : QeBaseCell, new()
{
    private QeGridList m_matchGrid;
    private SceneObject m_matchGridWd, m_matchCellGo, m_quitBtn;
    private Label m_quitBtnLb;
    protected readonly List<MiniGameMemberVo> m_memberlist = [];

    public IReadOnlyList<MiniGameMemberVo> P_memberlist => m_memberlist;

    /// <summary>The node of the cell template below the window.</summary>
    protected abstract string CellTemplateName { get; }

    protected abstract EventCenterType MemberAddEvent { get; }

    protected abstract EventCenterType MemberDeleteEvent { get; }

    /// <summary>The member that a member-add event carries, or null.</summary>
    protected abstract MiniGameMemberVo? ReadMember(object arg);

    /// <summary>Takes the game's matching list: its members go into <see cref="m_memberlist"/>.</summary>
    protected abstract void ReadMatchingList(object message);

    public abstract int GetMaxMember();

    /// <summary>Stays open until the server confirms.</summary>
    public abstract void onClickQuit();

    public override void init()
    {
        m_matchGridWd = Child("contentview/content");
        m_matchCellGo = HideChild(CellTemplateName);
        m_quitBtn = Child("quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        m_closeBtn = Child("frame/closeBtn");
        m_hadbackfunc = true;
        initMatchGrid();
        base.init();
    }

    /// <summary>The back key leaves the queue, as its button does.</summary>
    public override void onClickBackFunc() => onClickQuit();

    /// <summary>
    /// The close button and the back key leave the queue too, and the window closes once the server confirms: it stands
    /// over the games window, whose own close button it covers.
    /// </summary>
    public override void CloseWnd(bool formclickcloseBtn = true) => onClickQuit();

    public void initMatchGrid()
    {
        m_matchGrid = m_matchGridWd.Add<QeGridList>();
        (m_matchGrid.m_startX, m_matchGrid.m_startY) = (77, -74);
        (m_matchGrid.cellW, m_matchGrid.cellH) = (150, 166);
        (m_matchGrid.colNum, m_matchGrid.rowNum, m_matchGrid.m_riskdis) = (1, 1, 2);
        (m_matchGrid.totaladd, m_matchGrid.canDrag) = (false, false);
        m_matchGrid.direction = ScrollDirection.HORIZONTAL;
        m_matchGrid.cellTemplateObj = m_matchCellGo;
        m_matchGrid.OnCreateCell += go => go.GetOrAdd<TCell>();
        m_matchGrid.init();
    }

    public override void InitData(object[] list)
    {
        m_memberlist.Clear();
        if (list is [{ } message, ..])
            ReadMatchingList(message);
        base.InitData(list);
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllMatch();
    }

    /// <summary>The members in order, then empty seats; a longer list than the game's size shows everyone.</summary>
    public void InitAllMatch()
    {
        List<object> cells = [.. m_memberlist.Select(member => new MiniGameMatchCellData(member))];
        while (cells.Count < GetMaxMember())
            cells.Add(new MiniGameMatchCellData());
        m_matchGrid.SetData([.. cells]);
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        Listen(MemberAddEvent, OnMemberAdd);
        Listen(MemberDeleteEvent, OnMemberDel);
        base.registEvent();
    }

    public void OnMemberAdd(object[] args)
    {
        if (args is [{ } arg, ..] && ReadMember(arg) is { } member)
            m_memberlist.Add(member);
        InitAllMatch();
    }

    public void OnMemberDel(object[] args)
    {
        if (args is [long roleid, ..])
        {
            var index = m_memberlist.FindIndex(member => member.p_roleid == roleid);
            if (index >= 0)
                m_memberlist.RemoveAt(index);
        }

        InitAllMatch();
    }

    public override void initFixLb()
    {
        m_quitBtnLb.SetText("MINI_GAME_QUIT_MATCH_STR");
        base.initFixLb();
    }
}
