using System.Globalization;

namespace Module;

/// <summary>After the carousel, or after falling off it: every player by place with the place's gold, today's rewarded games, and the way back to town or on watching.</summary>
public class MiniGameResutlWnd : BaseWnd
{
    private SceneObject? m_middlewndBg;
    private Label? m_titleLb;
    private SceneObject m_titleNode, m_rankGridWd, m_rankCellGo, m_actionNode, m_goonBtn, m_quitBtn;
    private Label m_titlerankstrLb, m_titlenamestrLb, m_titlerewardstrLb, m_tipLb, m_goonBtnLb, m_quitBtnLb;
    private QeGridList m_rankGrid;
    private Vector3 m_origionQuitPos;
    private mini_game_over_s2c? m_resultdata;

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
        m_rankCellGo = HideChild("MiniGameRankCell");
        m_tipLb = Child<Label>("tipnode/tipLb");
        m_actionNode = Child("actionNode");
        m_quitBtn = m_actionNode.Child("quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        m_goonBtn = m_actionNode.Child("goonBtn");
        m_goonBtnLb = m_goonBtn.Child<Label>("btnLb");
        m_origionQuitPos = m_quitBtn.LocalPosition;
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
        m_rankGrid.OnCreateCell += go => go.GetOrAdd<MiniGameRankCell>();
        m_rankGrid.init();
    }

    public override void InitData(object[] list)
    {
        m_resultdata = list is [mini_game_over_s2c msg, ..] ? msg : null;
        base.InitData(list);
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllRank();
        InitTipLb();
        InitActionNode();
    }

    public void InitAllRank()
    {
        var ranks = m_resultdata?.rank ?? [];
        var lines = new object[ranks.Length];
        for (var i = 0; i < ranks.Length; i++)
            lines[i] = new MiniGameRankData(m_resultdata!.type, ranks[i]);
        m_rankGrid.SetData(lines);
    }

    public void InitTipLb()
    {
        if (m_resultdata == null)
            return;

        var most = mini_game_common_proto.Instance.Find(m_resultdata.type.ToString(CultureInfo.InvariantCulture))?.max_reward_times ?? 0;
        m_tipLb.SetText("MINIGAME_REWARD_TIP", most, m_resultdata.today_recv_times, most);
    }

    /// <summary>Only a player who is out while the others play on may stay to watch.</summary>
    public void InitActionNode()
    {
        var overForAll = m_resultdata?.is_over == (byte)MiniGameDefine.MiniGameOverType.ALL_OVER;
        m_quitBtn.LocalPosition = overForAll ? m_origionQuitPos with { X = 0f } : m_origionQuitPos;
        m_goonBtn.Active = !overForAll;
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        m_goonBtn.OnClick(onClickGoon);
        base.registEvent();
    }

    public void onClickQuit() => MiniGameManager.Instance.send_mini_game_quit_c2s();

    public void onClickGoon() => CloseWnd(true);

    public override void initFixLb()
    {
        base.initFixLb();
        m_titlerankstrLb.SetText("MINIGAME_RANK_TITLE_STR");
        m_titlenamestrLb.SetText("COMMON_NAME_STR");
        m_titlerewardstrLb.SetText("COMMON_GOLD_STR");
        m_quitBtnLb.SetText("DIALOG_EXIT_GAME");
        m_goonBtnLb.SetText("MINIGAME_GOON_STR");
        if (m_titleLb != null)
            m_titleLb.SetText("MINIGAME_RESULT_TITLE_STR");
    }
}
