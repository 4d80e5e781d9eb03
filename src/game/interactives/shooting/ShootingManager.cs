/*
 * Links the gallery's window, its messages and its rank data. The constructor binds the message
 * handlers and registers the window's open and close functions, so the window can be opened by
 * name only once this manager exists. Scores and rank requests go out through the packet, and the
 * answers come back as events.
 */
namespace Module;

/// <summary>Runs the shooting gallery's screen and keeps the gallery's rank list.</summary>
public class ShootingManager : BaseManager<ShootingManager>
{
    private readonly ShootingPacket m_packet;
    private readonly ShootingData m_data = new();
    private readonly WndSlot<ShootingUI> m_shootingUI = new();

    public ShootingManager()
    {
        m_packet = new(this);
        PopWindowManager.Instance.registFunc(WndNameDefine.SHOOTING_UI, OpenShootingUI, CloseShootingUI);
    }

    /// <summary>
    /// The same list is cleared and refilled by the next rank message, so a caller who keeps it
    /// sees it change.
    /// </summary>
    public List<ShootingRankVo> GetAllRank() => m_data.GetAllRank();

    public int GetCurRankIndex() => m_data.GetCurRankIndex();

    public void send_shooting_score_c2s(int score) => m_packet.send_shooting_score_c2s(score);

    public void send_shooting_rank_list_c2s() => m_packet.send_shooting_rank_list_c2s();

    public BaseWnd OpenShootingUI(SceneObject[] templates, object[] list) => m_shootingUI.Open(templates, list);

    public void CloseShootingUI(object[] list) => m_shootingUI.Close(list);

    public void recv_shooting_error_s2c(shooting_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>The board fills from the rank list alone.</summary>
    public void recv_shooting_init_s2c(shooting_init_s2c msg) { }

    /// <summary>
    /// The answer is passed on but not stored; the rank list stays as it was.
    /// </summary>
    public void recv_shooting_score_s2c(shooting_score_s2c msg) => EventCenterManager.Instance.disPatch(EventCenterType.SHOOTING_SCORE_BACK, msg);

    public void recv_shooting_rank_list_s2c(shooting_rank_list_s2c msg)
    {
        // Filled before the event, so listeners read the new ranks.
        m_data.InitRank(msg);
        EventCenterManager.Instance.disPatch(EventCenterType.SHOOTING_RANK_LIST, msg);
    }
}
