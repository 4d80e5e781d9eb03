namespace Module;

/// <summary>
/// After a hide-ball round: every player by place with the gold he collected, and a line under them for one whose gold the
/// round did not pay, as once the day's rewarded rounds are used up.
/// </summary>
public class HideBallResutlWnd : MiniGameResultWndBase<HideBallRankCell>
{
    private hide_ball_game_over_s2c? m_resultdata;
    private Label m_tipLb;

    protected override string CellTemplateName => "HitBallRankCell";

    protected override string QuitButtonPath => "quitBtn";

    public override void init()
    {
        m_tipLb = Child<Label>("tipnode/tipLb");
        base.init();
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
        InitTipLb();
    }

    /// <summary>The round pays its gold with the ranking; gold in the own line and nothing paid means none came.</summary>
    public void InitTipLb()
    {
        var own = m_resultdata?.rank.FirstOrDefault(line => MainCharManager.Instance.getIsSelf(line.roleid));
        var unpaid = own is { gold: > 0 } && m_resultdata!.rewards.Length == 0;
        m_tipLb.Node.Active = unpaid;
        if (unpaid)
            m_tipLb.SetText("HIDEBALL_NO_REWARD_STR");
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
