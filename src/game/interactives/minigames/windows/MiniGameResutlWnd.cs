using System.Globalization;

namespace Module;

/// <summary>After the carousel, or after falling off it: the places with their gold, today's rewarded games, and the way back to town or on watching.</summary>
public class MiniGameResutlWnd : MiniGameResultWndBase<MiniGameRankCell>
{
    private SceneObject m_actionNode, m_goonBtn;
    private Label m_tipLb, m_goonBtnLb;
    private Vector3 m_origionQuitPos;
    private mini_game_over_s2c? m_resultdata;

    protected override string CellTemplateName => "MiniGameRankCell";

    protected override string QuitButtonPath => "actionNode/quitBtn";

    public override void init()
    {
        m_tipLb = Child<Label>("tipnode/tipLb");
        m_actionNode = Child("actionNode");
        m_goonBtn = m_actionNode.Child("goonBtn");
        m_goonBtnLb = m_goonBtn.Child<Label>("btnLb");
        base.init();
        m_origionQuitPos = m_quitBtn.LocalPosition;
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
        ShowRanks(lines);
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
        m_goonBtn.OnClick(onClickGoon);
        base.registEvent();
    }

    public override void onClickQuit() => MiniGameManager.Instance.send_mini_game_quit_c2s();

    public void onClickGoon() => CloseWnd(true);

    /// <summary>While the others play on, the back key only puts the ranking away.</summary>
    public override void onClickBackFunc()
    {
        if (m_goonBtn.Active)
            onClickGoon();
        else
            base.onClickBackFunc();
    }

    public override void initFixLb()
    {
        base.initFixLb();
        m_goonBtnLb.SetText("MINIGAME_GOON_STR");
    }
}
