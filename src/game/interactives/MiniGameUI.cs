namespace Module;

/// <summary>The carousel's screen, which adds to the others the jump button and a touch area for the camera.</summary>
public class MiniGameUI : MiniGameUIBase
{
    // The clock's texts are made ahead for as long as a round of the carousel is likely to last.
    private const int PreparedSeconds = 10 * 60;

    private SceneObject m_bottomrightform, m_jumpBtn;

    // The round has been played, so that its clock stands at its end.
    private bool m_hasPlayed;

    protected override IMiniGameOwnPet? Player =>
        MiniGameManager.Instance.GetIsInGame() ? MiniGameManager.Instance.p_minigameCore?.P_MainPlayer : null;

    protected override string AimText => TextOf("MINIGAME_AIM_CAROUSEL",
        mini_game_common_proto.Instance.Find(((int)MiniGameDefine.MiniGameType.Carousel).ToString(System.Globalization.CultureInfo.InvariantCulture))?.game_time);

    public override void ReadyToStartGame(int countdowntime)
    {
        ClockTexts.HoursMinutesAndSeconds.Prepare(PreparedSeconds);
        base.ReadyToStartGame(countdowntime);
    }

    public void StartGame() => EndCountdown();

    protected override void FindGameNodes()
    {
        m_bottomrightform = Child("BottomRight/bottomrightpos");
        m_jumpBtn = m_bottomrightform.Child("jumpBtn");
        InitTouchArea();
    }

    public void InitTouchArea() => Child("touchpanel/toucharea").Add<MainUITouch>();

    public override void registEvent()
    {
        base.registEvent();
        PointerListener.Of(m_jumpBtn).Press = onClickJump;
    }

    public void UnRegistEventHandler() { }

    protected override void ShowClock() => InitGoingTime();

    /// <summary>The round's clock; once the round is over it keeps the time it reached, rather than falling back to nought under the ranking.</summary>
    public void InitGoingTime()
    {
        if (!MiniGameManager.Instance.GetIsInGame() || MiniGameManager.Instance.p_minigameCore is not { } core)
            return;

        if (core.GetIsGaming())
            m_hasPlayed = true;
        else if (m_hasPlayed)
            return;

        m_lefttimeLb.Text = ClockTexts.HoursMinutesAndSeconds[(int)(core.GetGameGoingTimeWithDelay() / 1000)];
    }

    public override void onClickClose(SceneObject go) => AskToLeave(MiniGameManager.Instance.send_mini_game_quit_c2s);

    protected override void _OnDestroy()
    {
        UnRegistEventHandler();
        base._OnDestroy();
    }
}
