using System.Globalization;

namespace Module;

/// <summary>A mini game's screen: the close button, the game's clock, the big countdown before play and the stick.</summary>
public abstract class MiniGameUIBase : OskBehaviour
{
    private SceneObject m_lefttopform, m_closeBtn, m_middletopform, m_timeNode, m_righttopform, m_centureform, m_lefttimeNode, m_bottomleftform;
    private SceneObject m_aimNode;
    protected Label m_lefttimeLb;
    private Sprite m_lefttimeSp;
    private JoyStick m_joyStick;
    private bool m_isInit;
    private bool m_isDestroy;
    private int m_CountdownStartTime;
    private int m_CountdownStartCurTime;
    private bool m_isInReadyTime;
    private float m_conttimedurationtime;

    public bool P_isInReadyTime => m_isInReadyTime;

    protected bool IsInit => m_isInit;

    protected SceneObject RightTop => m_righttopform;

    /// <summary>The own pet while its game is on, or null.</summary>
    protected abstract IMiniGameOwnPet? Player { get; }

    /// <summary>What the player is to do in a round, told under the countdown.</summary>
    protected abstract string AimText { get; }

    /// <summary>Shows the game's clock on the label at the top.</summary>
    protected abstract void ShowClock();

    /// <summary>Asks before the round is left; the screen stays until the server's answer leads back to the world.</summary>
    public abstract void onClickClose(SceneObject go);

    /// <summary>Leaving a round is asked about first, since a slip of the finger would lose it; the ranking comes before town.</summary>
    protected static void AskToLeave(Action leave) => DialogManager.Instance.ShowCommonDialog(new DialogArgs
    {
        info = TextOf("MINIGAME_QUIT_ASK_STR"),
        btnLeftstr = TextOf("MINIGAME_LEAVE_STR"),
        btnLeftFunc = _ => leave(),
    });

    public virtual void ReadyToStartGame(int countdowntime)
    {
        (m_CountdownStartTime, m_CountdownStartCurTime, m_isInReadyTime) = (countdowntime, TimeUtils.GetTime(), true);
        if (!m_isInit)
            initScript();
        m_lefttimeNode.Active = m_aimNode.Active = true;
        m_aimNode.Child<Label>("aimLb").Text = AimText;
        init();
    }

    /// <summary>Play begins: the big countdown goes.</summary>
    protected void EndCountdown()
    {
        m_isInReadyTime = false;
        if (m_isInit)
            m_lefttimeNode.Active = m_aimNode.Active = false;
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
        m_aimNode = m_centureform.Child("aimnode");
        m_bottomleftform = Child("BottomLeft/bottomleftpos");
        m_joyStick = m_bottomleftform.Child("JoyStick").Add<JoyStick>();

        // The players' names give way to the countdown and the aim under it, which would stand over them, and to the time at
        // the top, under which a cat at the board's far wall stands.
        HeadsOnScreen.AddCover(m_lefttimeSp);
        HeadsOnScreen.AddCover(m_aimNode.Get<Sprite>()!);
        HeadsOnScreen.AddCover(m_timeNode.Get<Sprite>()!);

        // The board leaves the corner free, and a stick drawn at rest shows a newcomer how the cat is steered.
        m_joyStick.SetIsNormalHide(false);
        FindGameNodes();
        registEvent();
        m_isInit = true;
        initFixLb();
    }

    /// <summary>Finds what only this game's screen has.</summary>
    protected virtual void FindGameNodes() { }

    public virtual void registEvent()
    {
        m_closeBtn.OnClick(onClickClose);
        m_joyStick.setCallBack(OnJoyStickcallback);
    }

    public void initFixLb() { }

    public virtual void init()
    {
        InitLeftTimeSp();
        ShowClock();
    }

    public void InitLeftTimeSp()
    {
        var left = GetStartLeftTime();
        m_lefttimeSp.Image = left < 1 ? "daojishi_go" : "daojishi_" + left.ToString(CultureInfo.InvariantCulture);
        m_lefttimeSp.SizeToPicture();
    }

    public int GetStartLeftTime() => Math.Max(0, m_CountdownStartTime + m_CountdownStartCurTime - TimeUtils.GetTime());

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
            ShowClock();
    }

    protected override void _OnDestroy()
    {
        m_isDestroy = true;
        if (m_isInit)
        {
            HeadsOnScreen.RemoveCover(m_lefttimeSp);
            HeadsOnScreen.RemoveCover(m_aimNode.Get<Sprite>()!);
            HeadsOnScreen.RemoveCover(m_timeNode.Get<Sprite>()!);
        }

        base._OnDestroy();
    }
}
