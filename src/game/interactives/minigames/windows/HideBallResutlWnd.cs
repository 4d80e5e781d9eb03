namespace Module;

/// <summary>After a hide-ball round: every player by place with the gold he collected.</summary>
public class HideBallResutlWnd : MiniGameResultWndBase<HideBallRankCell>
{
    private hide_ball_game_over_s2c? m_resultdata;

    protected override string CellTemplateName => "HitBallRankCell";

    protected override string QuitButtonPath => "quitBtn";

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
        ShowRanks(lines);
    }

    public override void onClickQuit() => HideBallManager.Instance.send_hide_ball_quit_c2s();
}
