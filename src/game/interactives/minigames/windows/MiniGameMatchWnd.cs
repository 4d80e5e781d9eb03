using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>While the player waits for a carousel game: the members found so far, empty seats up to the game's size, and a way out of the queue.</summary>
public class MiniGameMatchWnd : BaseWnd
{
    private QeGridList m_matchGrid;
    private SceneObject m_matchGridWd, m_matchCellGo, m_quitBtn;
    private Label m_quitBtnLb;
    private readonly List<MiniGameMemberVo> m_memberlist = [];
    private int m_minigameType;

    public IReadOnlyList<MiniGameMemberVo> P_memberlist => m_memberlist;

    public override void init()
    {
        m_matchGridWd = Child("contentview/content");
        m_matchCellGo = HideChild("MiniGameMatchCell");
        m_quitBtn = Child("quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        initMatchGrid();
        base.init();
    }

    public void initMatchGrid()
    {
        m_matchGrid = m_matchGridWd.Add<QeGridList>();
        (m_matchGrid.m_startX, m_matchGrid.m_startY) = (77, -74);
        (m_matchGrid.cellW, m_matchGrid.cellH) = (150, 166);
        (m_matchGrid.colNum, m_matchGrid.rowNum, m_matchGrid.m_riskdis) = (1, 1, 2);
        (m_matchGrid.totaladd, m_matchGrid.canDrag) = (false, false);
        m_matchGrid.direction = ScrollDirection.HORIZONTAL;
        m_matchGrid.cellTemplateObj = m_matchCellGo;
        m_matchGrid.OnCreateCell += go => go.GetOrAdd<MiniGameMatchCell>();
        m_matchGrid.init();
    }

    public override void InitData(object[] list)
    {
        m_memberlist.Clear();
        if (list is [mini_game_matching_list_s2c msg, ..])
        {
            m_minigameType = msg.type;
            foreach (var member in msg.members)
                m_memberlist.Add(new(member));
        }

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

    public int GetMaxMember() => mini_game_common_proto.Instance.Find(m_minigameType.ToString(CultureInfo.InvariantCulture))?.join_num ?? 0;

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        Listen(MINIGAME_MEMBER_ADD, OnMemberAdd);
        Listen(MINIGAME_MEMBER_DELETE, OnMemberDel);
        base.registEvent();
    }

    public void OnMemberAdd(object[] args)
    {
        if (args is [mini_game_member member, ..])
            m_memberlist.Add(new(member));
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

    /// <summary>Stays open until the server confirms.</summary>
    public void onClickQuit() => MiniGameManager.Instance.send_mini_game_cancel_match_c2s();

    public override void initFixLb()
    {
        m_quitBtnLb.SetText("MINI_GAME_QUIT_MATCH_STR");
        base.initFixLb();
    }
}
