namespace Module;

/// <summary>After a hide-ball round: every player by place with the gold he collected, and the way back to town.</summary>
public class HideBallResutlWnd : BaseWnd
{
    private SceneObject? m_middlewndBg;
    private Label? m_titleLb;
    private SceneObject m_titleNode, m_rankGridWd, m_rankCellGo, m_quitBtn;
    private Label m_titlerankstrLb, m_titlenamestrLb, m_titlerewardstrLb, m_quitBtnLb;
    private QeGridList m_rankGrid;
    private hide_ball_game_over_s2c? m_resultdata;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void init()
    {
        if (m_middlewndBg != null)
        {
            if (m_middlewndBg.Find("shownode/closeBtn") is { } close)
                (m_closeBtn, close.Active) = (close, false);
            var title = m_middlewndBg.Find("shownode/titlenode/titleLb");
            m_titleLb = title != null ? title.Get<Label>() : null;
        }

        m_titleNode = Child("titlenode");
        m_titlerankstrLb = m_titleNode.Child<Label>("rankstrLb");
        m_titlenamestrLb = m_titleNode.Child<Label>("namestrLb");
        m_titlerewardstrLb = m_titleNode.Child<Label>("rewardstrLb");
        m_rankGridWd = Child("contentview/content");
        m_rankCellGo = HideChild("HitBallRankCell");
        m_quitBtn = Child("quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        initRankGrid();
        base.init();
    }

    public void initRankGrid()
    {
        m_rankGrid = m_rankGridWd.Add<QeGridList>();
        (m_rankGrid.m_startX, m_rankGrid.m_startY) = (68, -34);
        (m_rankGrid.cellW, m_rankGrid.cellH) = (600, 56);
        (m_rankGrid.colNum, m_rankGrid.rowNum, m_rankGrid.m_riskdis) = (1, 1, 2);
        (m_rankGrid.totaladd, m_rankGrid.canDrag) = (true, false);
        m_rankGrid.direction = ScrollDirection.VERTICAL;
        m_rankGrid.cellTemplateObj = m_rankCellGo;
        m_rankGrid.OnCreateCell += go => go.GetOrAdd<HideBallRankCell>();
        m_rankGrid.init();
    }

    public override void InitData(object[] list)
    {
        m_resultdata = list is [hide_ball_game_over_s2c msg, ..] ? msg : null;
        base.InitData(list);
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllRank();
    }

    public void InitAllRank()
    {
        var ranks = m_resultdata?.rank ?? [];
        var lines = new object[ranks.Length];
        for (var i = 0; i < ranks.Length; i++)
            lines[i] = new HideBallRankData(i + 1, ranks[i]);
        m_rankGrid.SetData(lines);
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        base.registEvent();
    }

    public void onClickQuit() => HideBallManager.Instance.send_hide_ball_quit_c2s();

    public override void initFixLb()
    {
        base.initFixLb();
        m_titlerankstrLb.SetText("MINIGAME_RANK_TITLE_STR");
        m_titlenamestrLb.SetText("COMMON_NAME_STR");
        m_titlerewardstrLb.SetText("COMMON_GOLD_STR");
        m_quitBtnLb.SetText("DIALOG_EXIT_GAME");
        if (m_titleLb != null)
            m_titleLb.SetText("MINIGAME_RESULT_TITLE_STR");
    }
}
