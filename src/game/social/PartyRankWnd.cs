/*
 * Lists the ranking from the message that PartyManager opens it with. InitData keeps the message,
 * init builds a one-column grid from the hidden RankCell node, and initWnd turns each entry into a
 * PartyRankVo for a PartyRankCell to draw.
 */
namespace Module;

/// <summary>The party ranking as the server sent it, one row a player.</summary>
public class PartyRankWnd : BaseWnd
{
    private QeGridList m_rankGrid;
    private SceneObject m_quitBtn;
    private party_rank_info_s2c? m_resultdata;

    public override void InitData(object[] list)
    {
        // With no fitting argument this is null, and initWnd then fills the grid with an empty
        // list.
        m_resultdata = list.FirstOrDefault() as party_rank_info_s2c;
        base.InitData(list);
    }

    public override void init()
    {
        Frame.Hide("shownode/closeBtn");
        // The node serves as the pattern for the rows and is hidden so that it does not show as a
        // row itself.
        var cell = HideChild("RankCell");
        m_rankGrid = Child("contentview/content").Add<QeGridList>();
        m_rankGrid.direction = ScrollDirection.VERTICAL;
        (m_rankGrid.cellW, m_rankGrid.cellH, m_rankGrid.colNum, m_rankGrid.rowNum) = (600, 52, 1, 1);
        (m_rankGrid.m_startX, m_rankGrid.m_startY, m_rankGrid.m_riskdis) = (58, -32, 2);
        m_rankGrid.UseCells<PartyRankCell>(cell);
        m_rankGrid.init();
        m_quitBtn = Child("actionNode/quitBtn");
        base.init();
    }

    public override void initFixLb()
    {
        base.initFixLb();
        SetTitle("PARTY_RANK_TITLE_STR");
        SetLabel("titlenode/rankstrLb", "MINIGAME_RANK_TITLE_STR");
        SetLabel("titlenode/namestrLb", "COMMON_LONG_NAME_STR");
        SetLabel("titlenode/likestrLb", "PARTY_RANK_TITLE_LIKE_STR");
        m_quitBtn.SetText("btnLb", "Common_exit_game_yes");
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(() => CloseWnd(true));
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        var ranks = m_resultdata?.rank_list ?? [];
        // The place comes from the position in the list, with the first entry, at position 0,
        // becoming place 1. Sorting or filtering the list before this would therefore change the
        // places shown.
        m_rankGrid.SetData([.. ranks.Select((rank, position) => new PartyRankVo(position + 1, rank))]);
    }
}
