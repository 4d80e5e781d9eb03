using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>While the player waits for a hide-ball round: the members found so far, empty seats up to the round's size, and a way out of the queue.</summary>
public class HideBallMatchWnd : BaseWnd
{
    private QeGridList m_matchGrid;
    private SceneObject m_matchGridWd, m_matchCellGo, m_quitBtn;
    private Label m_quitBtnLb;
    private readonly List<MiniGameMemberVo> m_memberlist = [];

    public IReadOnlyList<MiniGameMemberVo> P_memberlist => m_memberlist;

    public override void init()
    {
        m_matchGridWd = Child("contentview/content");
        m_matchCellGo = HideChild("HitBallMatchCell");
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
        m_matchGrid.OnCreateCell += go => go.GetOrAdd<HideBallMatchCell>();
        m_matchGrid.init();
    }

    public override void InitData(object[] list)
    {
        m_memberlist.Clear();
        if (list is [hide_ball_matching_list_s2c msg, ..])
        {
            foreach (var member in msg.members)
                m_memberlist.Add(new HideBallMemberVo(member));
        }

        base.InitData(list);
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllMatch();
    }

    /// <summary>The members in order, then empty seats; a longer list than the round's size shows everyone.</summary>
    public void InitAllMatch()
    {
        List<object> cells = [.. m_memberlist.Select(member => new MiniGameMatchCellData(member))];
        while (cells.Count < GetMaxMember())
            cells.Add(new MiniGameMatchCellData());
        m_matchGrid.SetData([.. cells]);
    }

    public int GetMaxMember() => HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_MAX_MEMBER);

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        Listen(HIDEBALL_MEMBER_ADD, OnMemberAdd);
        Listen(HIDEBALL_MEMBER_DELETE, OnMemberDel);
        base.registEvent();
    }

    public void OnMemberAdd(object[] args)
    {
        if (args is [hide_ball_member member, ..])
            m_memberlist.Add(new HideBallMemberVo(member));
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
    public void onClickQuit() => HideBallManager.Instance.send_hide_ball_cancel_match_c2s();

    public override void initFixLb()
    {
        m_quitBtnLb.SetText("MINI_GAME_QUIT_MATCH_STR");
        base.initFixLb();
    }
}
