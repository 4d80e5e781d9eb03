using System.Globalization;

namespace Module;

/// <summary>The hide-ball screen, which adds to the others the gold the own pet has collected.</summary>
public class HideBallUI : MiniGameUIBase
{
    private SceneObject m_goldNode;
    private Label m_goldLb;
    private int m_selfgetGold;
    private int m_CountdownTime;
    private int m_CountdownCurTime;

    protected override IMiniGameOwnPet? Player =>
        HideBallManager.Instance.GetIsInGame() ? HideBallManager.Instance.p_hideBallCore?.P_MainPlayer : null;

    protected override string AimText => TextOf("MINIGAME_AIM_HIDEBALL", HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GAME_TIME));

    public override void ReadyToStartGame(int countdowntime)
    {
        m_selfgetGold = 0;
        ClockTexts.MinutesAndSeconds.Prepare(HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GAME_TIME));
        base.ReadyToStartGame(countdowntime);
    }

    public void StartGame(int countdowntime)
    {
        (m_CountdownTime, m_CountdownCurTime) = (countdowntime, TimeUtils.GetTime());
        ClockTexts.MinutesAndSeconds.Prepare(countdowntime);
        EndCountdown();
        if (IsInit)
            InitLeftTime();
    }

    protected override void FindGameNodes()
    {
        m_goldNode = RightTop.Child("gold");
        m_goldLb = m_goldNode.Child<Label>("goldLb");
    }

    public override void registEvent()
    {
        base.registEvent();
        Listen(EventCenterType.HIDEBALL_SELF_GOLD_CHANGE, OnSelfGoldChange);
    }

    public override void init()
    {
        InitGold();
        base.init();
    }

    public void InitGold() => m_goldLb.SetNumber(m_selfgetGold);

    protected override void ShowClock() => InitLeftTime();

    public void InitLeftTime()
    {
        var left = GetLeftTime();
        m_lefttimeLb.Text = left <= 60 * 60 ? ClockTexts.MinutesAndSeconds[left] : ServerDataTimeManager.Instance.getDateTimeShortestShowStr(left);
    }

    /// <summary>Before play the whole play time stands still on the label.</summary>
    public int GetLeftTime() => P_isInReadyTime
        ? HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GAME_TIME)
        : Math.Max(0, m_CountdownTime + m_CountdownCurTime - TimeUtils.GetTime());

    public override void onClickClose(SceneObject go) => AskToLeave(HideBallManager.Instance.send_hide_ball_quit_c2s);

    public void OnSelfGoldChange(object[] list)
    {
        m_selfgetGold = Convert.ToInt32(list[0], CultureInfo.InvariantCulture);
        if (IsInit)
            InitGold();
    }
}
