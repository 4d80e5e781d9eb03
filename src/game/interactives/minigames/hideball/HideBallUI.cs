using System.Globalization;

namespace Module;

/// <summary>The hide-ball screen: the close button, the time left, the own gold, the big countdown before play and the stick.</summary>
public class HideBallUI : OskBehaviour
{
    private SceneObject m_lefttopform, m_closeBtn, m_middletopform, m_timeNode, m_righttopform, m_goldNode, m_centureform, m_lefttimeNode, m_bottomleftform;
    private Label m_lefttimeLb, m_goldLb;
    private Sprite m_lefttimeSp;
    private JoyStick m_joyStick;
    private bool m_isInit;
    private bool m_isDestroy;
    private int m_selfgetGold;
    private int m_CountdownStartTime;
    private int m_CountdownStartCurTime;
    private int m_CountdownTime;
    private int m_CountdownCurTime;
    private bool m_isInReadyTime;
    private float m_conttimedurationtime;

    public bool P_isInReadyTime => m_isInReadyTime;

    public void ReadyToStartGame(int countdowntime)
    {
        (m_selfgetGold, m_CountdownStartTime, m_CountdownStartCurTime, m_isInReadyTime) = (0, countdowntime, TimeUtils.GetTime(), true);
        if (!m_isInit)
            initScript();
        m_lefttimeNode.Active = true;
        init();
    }

    public void StartGame(int countdowntime)
    {
        (m_CountdownTime, m_isInReadyTime, m_CountdownCurTime) = (countdowntime, false, TimeUtils.GetTime());
        if (m_isInit)
        {
            m_lefttimeNode.Active = false;
            InitLeftTime();
        }
    }

    public void initScript()
    {
        m_lefttopform = Child("LeftTop");
        m_closeBtn = m_lefttopform.Child("closeBtn");
        m_middletopform = Child("MiddleTop");
        m_timeNode = m_middletopform.Child("timenode");
        m_lefttimeLb = m_timeNode.Child<Label>("timeLb");
        m_righttopform = Child("RightTop");
        m_goldNode = m_righttopform.Child("gold");
        m_goldLb = m_goldNode.Child<Label>("goldLb");
        m_centureform = Child("centure");
        m_lefttimeNode = m_centureform.Child("leftnode");
        m_lefttimeSp = m_lefttimeNode.Child<Sprite>("lefttimesp");
        m_bottomleftform = Child("BottomLeft/bottomleftpos");
        m_joyStick = m_bottomleftform.Child("JoyStick").Add<JoyStick>();
        registEvent();
        m_isInit = true;
        initFixLb();
    }

    public void registEvent()
    {
        m_closeBtn.OnClick(onClickClose);
        m_joyStick.setCallBack(OnJoyStickcallback);
        Listen(EventCenterType.HIDEBALL_SELF_GOLD_CHANGE, OnSelfGoldChange);
    }

    public void initFixLb() { }

    public void init()
    {
        InitGold();
        InitLeftTimeSp();
        InitLeftTime();
    }

    public void InitGold() => m_goldLb.SetNumber(m_selfgetGold);

    public void InitLeftTimeSp()
    {
        var left = GetStartLeftTime();
        m_lefttimeSp.Image = left < 1 ? "daojishi_go" : "daojishi_" + left.ToString(CultureInfo.InvariantCulture);
        m_lefttimeSp.SizeToPicture();
    }

    public void InitLeftTime() => m_lefttimeLb.Text = ServerDataTimeManager.Instance.getDateTimeShortestShowStr(GetLeftTime());

    /// <summary>Before play the whole play time stands still on the label.</summary>
    public int GetLeftTime() => m_isInReadyTime
        ? HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_GAME_TIME)
        : Math.Max(0, m_CountdownTime + m_CountdownCurTime - TimeUtils.GetTime());

    public int GetStartLeftTime() => Math.Max(0, m_CountdownStartTime + m_CountdownStartCurTime - TimeUtils.GetTime());

    public void OnJoyStickcallback(bool pressed, Vector2 relativedirect, Vector2 direct, float distance)
    {
        if (!HideBallManager.Instance.GetIsInGame() || HideBallManager.Instance.p_hideBallCore?.P_MainPlayer is not { } main)
            return;

        if (pressed)
            main.ProcMoveDirAndDistance(relativedirect, distance);
        else
            main.ProcStopDirAndDistanceMove();
    }

    /// <summary>The screen stays until the server's answer leads back to the world.</summary>
    public void onClickClose(SceneObject go) => HideBallManager.Instance.send_hide_ball_quit_c2s();

    public void onClickJump(SceneObject go, bool pressed) => HideBallManager.Instance.p_hideBallCore?.P_MainPlayer?.ProcJumpByUI(pressed);

    public void OnSelfGoldChange(object[] list)
    {
        m_selfgetGold = Convert.ToInt32(list[0], CultureInfo.InvariantCulture);
        if (m_isInit)
            InitGold();
    }

    public void toDestory() => Node.Destroy();

    /// <summary>Both texts change at most once a second, paced by the frames' time.</summary>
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
            InitLeftTime();
    }

    protected override void _OnDestroy()
    {
        m_isDestroy = true;
        base._OnDestroy();
    }
}
