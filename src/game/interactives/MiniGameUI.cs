using System.Globalization;

namespace Module;

/// <summary>The carousel's screen: the close button, the game clock, the big countdown before play, the stick, the jump button and a touch area for the camera.</summary>
public class MiniGameUI : OskBehaviour
{
    private SceneObject m_lefttopform, m_closeBtn, m_middletopform, m_timeNode, m_righttopform, m_centureform, m_lefttimeNode;
    private SceneObject m_bottomrightform, m_jumpBtn, m_bottomleftform;
    private Label m_lefttimeLb;
    private Sprite m_lefttimeSp;
    private JoyStick m_joyStick;
    private bool m_isInit;
    private bool m_isDestroy;
    private int m_CountdownStartTime;
    private int m_CountdownStartCurTime;
    private bool m_isInReadyTime;
    private float m_conttimedurationtime;

    public bool P_isInReadyTime => m_isInReadyTime;

    public void ReadyToStartGame(int countdowntime)
    {
        (m_CountdownStartTime, m_CountdownStartCurTime, m_isInReadyTime) = (countdowntime, TimeUtils.GetTime(), true);
        if (!m_isInit)
            initScript();
        m_lefttimeNode.Active = true;
        init();
    }

    public void StartGame()
    {
        m_isInReadyTime = false;
        if (m_isInit)
            m_lefttimeNode.Active = false;
    }

    public void initScript()
    {
        m_lefttopform = Child("LeftTop");
        m_closeBtn = m_lefttopform.Child("closeBtn");
        m_middletopform = Child("MiddleTop");
        m_timeNode = m_middletopform.Child("timenode");
        m_lefttimeLb = m_timeNode.Child<Label>("timeLb");
        m_righttopform = Child("RightTop");
        m_centureform = Child("centure");
        m_lefttimeNode = m_centureform.Child("leftnode");
        m_lefttimeSp = m_lefttimeNode.Child<Sprite>("lefttimesp");
        m_bottomrightform = Child("BottomRight/bottomrightpos");
        m_jumpBtn = m_bottomrightform.Child("jumpBtn");
        m_bottomleftform = Child("BottomLeft/bottomleftpos");
        m_joyStick = m_bottomleftform.Child("JoyStick").Add<JoyStick>();
        InitTouchArea();
        registEvent();
        m_isInit = true;
        initFixLb();
    }

    public void InitTouchArea() => Child("toucharea").Add<MainUITouch>();

    public void registEvent()
    {
        m_closeBtn.OnClick(onClickClose);
        PointerListener.Of(m_jumpBtn).Press = onClickJump;
        m_joyStick.setCallBack(OnJoyStickcallback);
    }

    public void initFixLb() { }

    public void UnRegistEventHandler() { }

    public void init()
    {
        InitLeftTimeSp();
        InitGoingTime();
    }

    public void InitLeftTimeSp()
    {
        var left = GetStartLeftTime();
        m_lefttimeSp.Image = left < 1 ? "daojishi_go" : "daojishi_" + left.ToString(CultureInfo.InvariantCulture);
        m_lefttimeSp.SizeToPicture();
    }

    public int GetStartLeftTime() => Math.Max(0, m_CountdownStartTime + m_CountdownStartCurTime - TimeUtils.GetTime());

    public void InitGoingTime()
    {
        if (MiniGameManager.Instance.GetIsInGame())
            m_lefttimeLb.Text = TimeUtils.formatTime((int)((MiniGameManager.Instance.p_minigameCore?.GetGameGoingTimeWithDelay() ?? 0) / 1000));
    }

    public void OnJoyStickcallback(bool pressed, Vector2 relativedirect, Vector2 direct, float distance)
    {
        if (Player is not { } main)
            return;

        if (pressed)
            main.ProcMoveDirAndDistance(relativedirect, distance);
        else
            main.ProcStopDirAndDistanceMove();
    }

    public void onClickJump(SceneObject go, bool pressed) => Player?.ProcJumpByUI(pressed);

    /// <summary>The screen stays until the server's answer leads back to the world.</summary>
    public void onClickClose(SceneObject go) => MiniGameManager.Instance.send_mini_game_quit_c2s();

    public void toDestory() => Node.Destroy();

    /// <summary>The countdown or the clock changes at most once a second, paced by the frames' time.</summary>
    protected override void OnUpdate()
    {
        if (!m_isInit || m_isDestroy)
            return;

        m_conttimedurationtime += Clock.Delta;
        if (m_conttimedurationtime < 1f)
            return;

        m_conttimedurationtime = 0f;
        if (m_isInReadyTime)
            InitLeftTimeSp();
        else
            InitGoingTime();
    }

    protected override void _OnDestroy()
    {
        m_isDestroy = true;
        UnRegistEventHandler();
        base._OnDestroy();
    }

    private static MiniGameMainPlayer? Player =>
        MiniGameManager.Instance.GetIsInGame() ? MiniGameManager.Instance.p_minigameCore?.P_MainPlayer : null;
}
