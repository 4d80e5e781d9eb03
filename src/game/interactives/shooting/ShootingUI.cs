using System.Globalization;
using Purrlieu.Engine.Physics;

namespace Module;

/// <summary>
/// The shooting screen: the player looks through his seat's camera with the gun before him, aims by dragging, fires by holding
/// the button, and scores on the targets that stand, until the round's time is up and the score goes to the server.
/// </summary>
public partial class ShootingUI : BaseWnd
{
    private const float FireInterval = 0.2f, ShotReach = 50, EffectLift = 0.01f;
    private const int HitEffect = 30008, MissEffect = 30010;

    private ShootingUITouch m_touchUI;
    private SceneObject m_middleTop, m_lefttimeNode;
    private Label m_lefttimeLb;
    private SceneObject m_rightTop, m_scoreNode;
    private Label m_scorestrLb, m_socreLb;
    private SceneObject m_bottomRight, m_fireBtn;
    private SceneObject m_aimNode;
    private SceneObject m_flyAddScoreTemplate;
    private List<SceneObject> m_flyScoreGos, m_recycleflyScoreGos;
    private ShootingUIState m_shootingstate;
    private float m_totaldurationtime;
    private float m_shootingtime;
    private float m_onceupdatetime;
    private float m_firetime;
    private int m_score;
    private int m_scoreback_handler;
    private bool m_isfire;
    private int m_curRankIndex;

    public enum ShootingUIState { NULL = 0, SHOOTING = 1, END = 2 }

    public override void InitData(object[] list)
    {
        m_initCamera = list.FirstOrDefault() as Camera;
        m_score = 0;
        m_totaldurationtime = common_data_proto.Instance.Get(CommonValueDefine.COMMON_KEY_SHOOTING_TIME).value[0];
        m_curRankIndex = ShootingManager.Instance.GetCurRankIndex();
        base.InitData(list);
    }

    public override void init()
    {
        m_touchUI = Child("toucharea").Add<ShootingUITouch>();
        m_touchUI.OnTouchDrag = OnTouchDrag;
        m_touchUI.OnTouchTap = OnTouchTap;
        (m_middleTop, m_lefttimeNode, m_lefttimeLb) = (Child("MiddleTop"), Child("MiddleTop/lefttimeNode"), Child<Label>("MiddleTop/lefttimeNode/lefttimeLb"));
        (m_rightTop, m_scoreNode) = (Child("RightTop"), Child("RightTop/scoreNode"));
        (m_scorestrLb, m_socreLb) = (Child<Label>("RightTop/scoreNode/scorestrLb"), Child<Label>("RightTop/scoreNode/scoreLb"));
        (m_bottomRight, m_fireBtn) = (Child("BottomRight"), Child("BottomRight/FireBtn"));
        m_aimNode = Child("AimNode");
        m_closeBtn = Child("LeftTop/closeBtn");
        m_flyAddScoreTemplate = HideChild("flyscore");
        (m_flyScoreGos, m_recycleflyScoreGos) = ([], []);
        base.init();
    }

    public override void initFixLb() => m_scorestrLb.Text = TextOf("SHOOTING_SCORE_STR");

    public override void registEvent()
    {
        PointerListener.Of(m_fireBtn).Press = onPressFire;
        m_scoreback_handler = EventCenterManager.Instance.register(EventCenterType.SHOOTING_SCORE_BACK, OnScoreBack);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitFirstPersonLook();
        StartShooting();
        InitScore();
        InitLeftTime();
        base.initWnd();
    }

    protected override void _OnDestroy()
    {
        ClearGunModle();
        WorldManager.Instance.p_wordCameraController.SetFreeLookEnable(true);
        WorldBuildingInterManager.Instance.SetInShootingGame(false);
        BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PLAYER);
        UnRegistevent();
        base._OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_shootingstate != ShootingUIState.SHOOTING)
            return;

        m_onceupdatetime += Clock.Delta;
        m_shootingtime += Clock.Delta;
        if (m_isfire)
        {
            m_firetime += Clock.Delta;
            if (m_firetime > FireInterval)
            {
                m_firetime = 0;
                Shoot();
            }
        }

        if (m_onceupdatetime < 1)
            return;

        m_onceupdatetime = 0;
        InitLeftTime();
        if (GetLeftTime() == 0)
            FinShooting();
    }

    public void StartShooting()
    {
        (m_shootingstate, m_shootingtime, m_onceupdatetime) = (ShootingUIState.SHOOTING, 0, 0);
        WorldBuildingInterManager.Instance.SetInShootingGame(true);
    }

    /// <summary>The window waits for the server's answer, with neither clock nor shots.</summary>
    public void FinShooting()
    {
        m_shootingstate = ShootingUIState.END;
        ShootingManager.Instance.send_shooting_score_c2s(m_score);
        WorldBuildingInterManager.Instance.SetInShootingGame(false);
    }

    public void InitScore() => m_socreLb.Text = m_score.ToString(CultureInfo.InvariantCulture);

    public void InitLeftTime() => m_lefttimeLb.Text = GetLeftTime().ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole seconds left, rounded down; the round ends at the check when less than one is left.</summary>
    public int GetLeftTime() => Math.Max(0, (int)(m_totaldurationtime - m_shootingtime));

    /// <summary>A press fires at the next frame however soon after the last shot; holding on fires every fifth of a second.</summary>
    public void onPressFire(SceneObject button, bool pressed)
    {
        if (pressed)
            (m_firetime, m_isfire) = (1, true);
        else
            m_isfire = false;
    }

    /// <summary>A shot through the middle of the view, where the aim mark is.</summary>
    public void Shoot() => ShootThrough(new(Screen.Width / 2, Screen.Height / 2));

    /// <summary>A tap on the screen fires at once at what it was on, as a click on a target is expected to.</summary>
    public void OnTouchTap(Vector2 screenPos) => ShootThrough(screenPos);

    private void ShootThrough(Vector2 screenPos)
    {
        if (m_shootingstate != ShootingUIState.SHOOTING)
            return;

        if (m_gunActionController != null)
            m_gunActionController.SetBaseAction(ActionFire);

        var camera = CameraManager.Instance.GetWorldCamera();
        var ray = camera.ScreenRay(screenPos);
        if (!Collisions.CastRay(ray, out var hit, ShotReach, Layers.Mask(LayerDefine.DEFAULT, LayerDefine.CANSHOOT), triggers: false))
            return;

        if (hit.Node.Layer != Layers.Named(LayerDefine.CANSHOOT))
        {
            PlayEffect(MissEffect, hit);
            return;
        }

        var marker = hit.Node.GetAbove<ShootingInteractive>();
        if (marker == null || WorldBuildingInterManager.Instance.GetShootingInteractive(marker) is not { } target || !target.GetIsCanBeShoot())
            return;

        PlayEffect(HitEffect, hit);
        var points = target.GetShootAddScore();
        AddScore(points);
        FlyAddSocreGo(points, hit.Point);
        target.SetBeShoot();
    }

    public void AddScore(int points)
    {
        m_score += points;
        InitScore();
    }

    /// <summary>Shows the tip when the player climbed the board, and in any case the round's result, and closes.</summary>
    public void OnScoreBack(object[] args)
    {
        var rank = args is [shooting_score_s2c reply, ..] ? reply.new_rank_index : 0;
        if (rank != 0 && (m_curRankIndex == 0 || rank < m_curRankIndex))
            FlyWordManager.Instance.showSystemTips(TextOf("SHOOTING_NEW_RANK_TIP", rank));
        ShowResult(rank);
        CloseWnd(false);
    }

    public void UnRegistevent() => EventCenterManager.Instance.unregister(m_scoreback_handler);

    private static void PlayEffect(int effect, CastHit hit) =>
        EffectManager.Instance.createWorldEffect(effect, hit.Point + hit.Normal * EffectLift, Vector3.Zero, false, hit.Node).play(null, 1, 1);
}
