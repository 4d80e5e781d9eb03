/*
 * Shows the round's clock, the own pet's gold and a short notice when gold is lost. The manager
 * calls ReadyToStartGame for the countdown and StartGame when play begins, while gold arrives as
 * an event from the server's message. Both can come before the screen is initialized, so values
 * are stored at once and labels are written only when IsInit holds; init then shows the stored
 * gold.
 */
using System.Globalization;

namespace Module;

/// <summary>The hide-ball screen, which adds to the others the gold the own pet has collected.</summary>
public class HideBallUI : MiniGameUIBase
{
    private const float SaySeconds = 2.5f;

    private SceneObject m_goldNode, m_sayNode;
    private Label m_goldLb, m_sayLb;
    /// <summary>
    /// Clock time at which the notice goes, 0 while none is shown.
    /// </summary>
    private float m_sayUntil;
    private int m_selfgetGold;
    private int m_CountdownTime;
    private int m_CountdownCurTime;

    /// <summary>
    /// Looked up anew on each call, so the screen holds no pet of a round that has been left.
    /// </summary>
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
        // Start time and length are stored before this, so that once the ready time is over
        // GetLeftTime counts from the new values.
        EndCountdown();
        if (IsInit)
            InitLeftTime();
    }

    protected override void FindGameNodes()
    {
        m_goldNode = RightTop.Child("gold");
        m_goldLb = m_goldNode.Child<Label>("goldLb");
        m_sayNode = Child("centure/saynode");
        m_sayLb = m_sayNode.Child<Label>("sayLb");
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
        // Up to an hour, 3600 seconds, the prepared minute texts serve; a longer time is worded by
        // the server time manager.
        m_lefttimeLb.Text = left <= 60 * 60 ? ClockTexts.MinutesAndSeconds[left] : ServerDataTimeManager.Instance.getDateTimeShortestShowStr(left);
    }

    /// <summary>Before play the whole play time stands still on the label.</summary>
    public int GetLeftTime() => P_isInReadyTime
        ? HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GAME_TIME)
        : Math.Max(0, m_CountdownTime + m_CountdownCurTime - TimeUtils.GetTime());

    /// <summary>
    /// The quit request is only handed over here; the round is torn down when the server's quit
    /// message reaches OnLeaveGame.
    /// </summary>
    public override void onClickClose(SceneObject go) => AskToLeave(HideBallManager.Instance.send_hide_ball_quit_c2s);

    /// <summary>Gold that falls during play was knocked loose by a stone, which is said: the counter alone would only drop.</summary>
    public void OnSelfGoldChange(object[] list)
    {
        var gold = Convert.ToInt32(list[0], CultureInfo.InvariantCulture);
        // Compared before the stored count is replaced: a fall from 5 to 3 is announced as 2 lost.
        if (gold < m_selfgetGold && !P_isInReadyTime && IsInit)
            Say(TextOf("HIDEBALL_GOLD_KNOCKED_LOOSE_STR", m_selfgetGold - gold));
        m_selfgetGold = gold;
        if (IsInit)
            InitGold();
    }

    /// <summary>Says for a moment, under the board, what just befell the player's cat.</summary>
    private void Say(string text)
    {
        m_sayLb.Text = text;
        m_sayNode.Active = true;
        // A new notice during an old one replaces its text and starts the 2.5 seconds again.
        m_sayUntil = Clock.Time + SaySeconds;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Setting the time back to 0 makes the hiding happen once per notice.
        if (m_sayUntil > 0 && Clock.Time >= m_sayUntil)
            (m_sayNode.Active, m_sayUntil) = (false, 0);
    }
}
