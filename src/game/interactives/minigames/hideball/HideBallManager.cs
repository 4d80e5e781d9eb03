/*
 * Keeps the state of the current hide-ball round and is the one place its pets, stones, coins and
 * screen ask for it. The server's messages move m_statu forward, and GetIsInGame, which is read
 * from it, decides whether board messages and touches count. Requests to the server go out through
 * m_packet.
 */
namespace Module;

/// <summary>Runs the hide-ball game: matching, loading its scene, the fixed battle tick, the countdown, game over and leaving.</summary>
public partial class HideBallManager : BaseManager<HideBallManager>
{
    public const int SEND_PROGRESS_TIME = 1000;
    public const int HideBallSceneId = 100001;

    public static readonly string[] NEET_HIDEBALL_RES = ["Prefabs/Item/HideBall/Stone.prefab", "Prefabs/Item/HideBall/Gold.prefab"];

    private HideBallMgrStatu m_statu = HideBallMgrStatu.NULL;
    /// <summary>
    /// The scheduler's handle for the battle tick, 0 while none is registered.
    /// </summary>
    private int m_schedulerHandle;
    private readonly MiniGameLoadingProgress m_progress = new(SEND_PROGRESS_TIME);
    private SceneObject? m_gridStartPos;
    private SceneObject? m_stoneStartPos;
    private SceneObject? m_stoneTemplateGo;
    private SceneObject? m_goldTemplateGo;
    /// <summary>
    /// Cells in one row of the board, which is m_gridnum times the table's width.
    /// </summary>
    private int m_gridwith;
    /// <summary>
    /// Cells along one world unit; m_gridsize is its inverse, the side of a cell.
    /// </summary>
    private int m_gridnum;
    private float m_gridsize;
    private int m_invincible_duration_time;
    private HideBallUI? m_hideBallUI;
    private readonly HideBallPacket m_packet;
    private readonly HideBallData m_data = new();

    public HideBallManager()
    {
        // Built here and not at the field, because a field initializer cannot pass this.
        m_packet = new(this);
        PopWindowManager.Instance.Register<HideBallMatchWnd>(WndNameDefine.HIDEBALL_MATCH_WND);
        PopWindowManager.Instance.Register<HideBallResutlWnd>(WndNameDefine.HIDEBALL_RESULT_WND);
    }

    public enum HideBallMgrStatu
    {
        NULL = 0,
        LOAD_SCENE = 1,
        LOAD_CREATURE = 2,
        GAMING = 3,
        ENDSHOW = 4,
        EXITTING = 5,
    }

    /// <summary>
    /// Both the timer's interval and the divisor of a stone's step, so changing it changes how far
    /// stones roll per tick.
    /// </summary>
    public static int BattleFrameTime => 33;

    public HideBallCore? p_hideBallCore { get; private set; }

    public HideBallMgrStatu P_statu => m_statu;

    public SceneObject? P_stoneTemplateGo => m_stoneTemplateGo;

    public SceneObject? P_goldTemplateGo => m_goldTemplateGo;

    public int P_invincible_duration_time => m_invincible_duration_time;

    public HideBallData P_data => m_data;

    /// <summary>
    /// Relies on the order of the enum's values: NULL and LOAD_SCENE are out, LOAD_CREATURE and all
    /// above it are in.
    /// </summary>
    public bool GetIsInGame() => m_statu > HideBallMgrStatu.LOAD_SCENE;

    public void send_hide_ball_match_c2s() => m_packet.send_hide_ball_match_c2s();

    public void send_hide_ball_cancel_match_c2s() => m_packet.send_hide_ball_cancel_match_c2s();

    public void send_hide_ball_loading_progress_c2s(int progress) => m_packet.send_hide_ball_loading_progress_c2s(progress);

    public void send_hide_ball_pick_gold_c2s(int id) => m_packet.send_hide_ball_pick_gold_c2s(id);

    public void send_hide_ball_stone_collide_c2s() => m_packet.send_hide_ball_stone_collide_c2s();

    public void send_hide_ball_quit_c2s() => m_packet.send_hide_ball_quit_c2s();

    public static int GetCommonValue(string key) => hide_ball_common_proto.Instance.Get(key).value;
}
