/*
 * Holds the state of the current mini game and answers questions about it, while its requests go
 * out through MiniGamePacket. m_statu says how far the game has got, and the game type in m_data
 * picks the scene and the way start positions are found. The constructor also registers the
 * windows for choosing, matching and results.
 */
using System.Globalization;

namespace Module;

/// <summary>Runs the queued mini games other than hide-ball: matching, loading the scene, the tick of play, the countdown, game over and leaving.</summary>
public partial class MiniGameManager : BaseManager<MiniGameManager>
{
    public const int SEND_PROGRESS_TIME = 1000;

    private readonly MiniGamePacket m_packet;
    private readonly MiniGameData m_data = new();
    private MiniGameMgrStatu m_statu = MiniGameMgrStatu.NULL;
    private int m_schedulerLoadingHandle;
    private int m_schedulerGamingHandle;
    private readonly MiniGameLoadingProgress m_progress = new(SEND_PROGRESS_TIME);
    private MiniGameUI? m_minigameUI;

    public MiniGameManager()
    {
        // Field initialisers run before this body, so m_data and m_progress already exist when the
        // packet receives the manager.
        m_packet = new(this);
        PopWindowManager.Instance.Register<MiniGameChooseWnd>(WndNameDefine.MINIGAME_CHOOSE_WND);
        PopWindowManager.Instance.Register<MiniGameMatchWnd>(WndNameDefine.MINIGAME_MATCH_WND);
        PopWindowManager.Instance.Register<MiniGameResutlWnd>(WndNameDefine.MINIGAME_RESULT_WND);
    }

    /// <summary>
    /// The order of the values matters, because GetIsInGame compares with greater-than. LOAD_SCENE
    /// (1) counts as being in the game scene but not in the game, while 2 to 4 count as both; a new
    /// state must be numbered with that in mind.
    /// </summary>
    public enum MiniGameMgrStatu
    {
        NULL = 0,
        LOAD_SCENE = 1,
        LOAD_CREATURE = 2,
        GAMING = 3,
        ENDSHOW = 4,
    }

    public static int BattleFrameTime => 33;

    public MiniGameCore? p_minigameCore { get; private set; }

    public MiniGameMgrStatu P_statu => m_statu;

    public MiniGameData P_data => m_data;

    public bool GetIsInGame() => m_statu > MiniGameMgrStatu.LOAD_SCENE;

    public bool GetIsInGameScene() => m_statu != MiniGameMgrStatu.NULL;

    /// <summary>
    /// Any type other than Carousel falls to the hide-ball scene.
    /// </summary>
    public int GetMiniGameSceneId() =>
        m_data.P_MiniGameType == (int)MiniGameDefine.MiniGameType.Carousel ? SceneDefine.SCENE_ID_CAROUSEL : SceneDefine.SCENE_ID_HIDEBALL;

    /// <summary>No queued game makes its players invincible for a while.</summary>
    public int GetInvincibleTime() => 0;

    public Vector3 GetWorldPosByGrid(ushort grid)
    {
        if (m_data.P_MiniGameType != (int)MiniGameDefine.MiniGameType.Carousel)
            return Vector3.Zero;

        // The position comes from a node in the scene: grid 5 looks for "BornPos/pos_5". A missing
        // root or node gives zero, which a caller can't tell from a real spot at the origin.
        var root = SceneManager.Instance.p_templateRoot;
        var born = root != null ? root.Find("BornPos/pos_" + grid.ToString(CultureInfo.InvariantCulture)) : null;
        return born != null ? born.Position : Vector3.Zero;
    }

    public void send_mini_game_match_c2s(byte type) => m_packet.send_mini_game_match_c2s(type);

    public void send_mini_game_cancel_match_c2s() => m_packet.send_mini_game_cancel_match_c2s();

    public void send_mini_game_loading_progress_c2s(int progress) => m_packet.send_mini_game_loading_progress_c2s(progress);

    public void send_mini_game_quit_c2s() => m_packet.send_mini_game_quit_c2s();

    public void send_mini_game_fall_c2s() => m_packet.send_mini_game_fall_c2s();

    public static void SetFixedCamera() => MiniGameScene.SetFixedCamera();
}
