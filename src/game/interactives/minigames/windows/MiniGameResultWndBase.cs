namespace Module;

/// <summary>A mini game's ranking: every player by place, with what the place earned, and the way back to town.</summary>
public abstract class MiniGameResultWndBase<TCell> : BaseWnd
    where TCell : QeBaseCell, new()
{
    private SceneObject? m_middlewndBg;
    private Label? m_titleLb;
    private SceneObject m_titleNode, m_rankGridWd, m_rankCellGo;
    private Label m_titlerankstrLb, m_titlenamestrLb, m_titlerewardstrLb, m_quitBtnLb;
    private QeGridList m_rankGrid;
    protected SceneObject m_quitBtn;

    private const float ClearOfTheClock = 56;

    /// <summary>The node of the cell template below the window.</summary>
    protected abstract string CellTemplateName { get; }

    /// <summary>The quit button's path below the window.</summary>
    protected abstract string QuitButtonPath { get; }

    public abstract void onClickQuit();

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

        // Low enough that the ribbon stands a margin clear of the round's clock at the top of the screen.
        Node.LocalPosition = new Vector3(0, -ClearOfTheClock, 0);
        m_titleNode = Child("titlenode");
        m_titlerankstrLb = m_titleNode.Child<Label>("rankstrLb");
        m_titlenamestrLb = m_titleNode.Child<Label>("namestrLb");
        m_titlerewardstrLb = m_titleNode.Child<Label>("rewardstrLb");
        m_rankGridWd = Child("contentview/content");
        m_rankCellGo = HideChild(CellTemplateName);
        m_quitBtn = Child(QuitButtonPath);
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        m_hadbackfunc = true;
        initRankGrid();
        base.init();
    }

    /// <summary>The back key goes back to town, as the quit button does.</summary>
    public override void onClickBackFunc() => onClickQuit();

    public void initRankGrid()
    {
        m_rankGrid = m_rankGridWd.Add<QeGridList>();
        (m_rankGrid.m_startX, m_rankGrid.m_startY) = (68, -34);
        (m_rankGrid.cellW, m_rankGrid.cellH) = (600, 56);
        (m_rankGrid.colNum, m_rankGrid.rowNum, m_rankGrid.m_riskdis) = (1, 1, 2);
        (m_rankGrid.totaladd, m_rankGrid.canDrag) = (true, false);
        m_rankGrid.direction = ScrollDirection.VERTICAL;
        m_rankGrid.cellTemplateObj = m_rankCellGo;

        m_rankGrid.OnCreateCell += go => go.GetOrAdd<TCell>();
        m_rankGrid.init();
    }

    /// <summary>Hands the grid one line a player, in place order.</summary>
    protected void ShowRanks(object[] lines) => m_rankGrid.SetData(lines);

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        base.registEvent();
    }

    public override void initFixLb()
    {
        base.initFixLb();
        m_titlerankstrLb.SetText("MINIGAME_RANK_TITLE_STR");
        m_titlenamestrLb.SetText("COMMON_NAME_STR");
        m_titlerewardstrLb.SetText("COMMON_GOLD_STR");
        m_quitBtnLb.SetText("DIALOG_EXIT_GAME");

        // The ranking, and not the end of the round, which goes on for the others after a player has left or fallen.
        if (m_titleLb != null)
            m_titleLb.SetText("MINIGAME_RANK_TITLE_STR");
    }
}
