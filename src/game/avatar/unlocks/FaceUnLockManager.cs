/*
 * Links the server's messages on face shapes with the windows that show them. Requests go out
 * through the packet; answers are stored in the data object first and then announced as events,
 * because listeners read the new state back through the getters here.
 */
namespace Module;

/// <summary>Knows which face shapes the server has unlocked, and how many adverts were watched towards the others.</summary>
public class FaceUnLockManager : BaseManager<FaceUnLockManager>
{
    private readonly FaceUnLockPacket m_packet;
    private readonly FaceUnLockData m_data = new();

    /// <summary>
    /// The packet registers this manager for incoming messages; m_data already exists by then,
    /// since field initialisers run before the constructor's body.
    /// </summary>
    public FaceUnLockManager() => m_packet = new(this);

    public bool GetIsUnLock(byte type, int shapeid) => m_data.GetIsUnLock(type, shapeid);

    public int GetVideoTimes(byte type, int shapeid) => m_data.GetVideoTimes(type, shapeid);

    public void send_face_unlock_video_c2s(byte type, int shapeid) => m_packet.send_face_unlock_video_c2s(type, shapeid);

    public void recv_face_unlock_error_s2c(face_unlock_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_face_unlock_init_s2c(face_unlock_init_s2c msg) => m_data.InitData(msg);

    public void recv_face_unlock_add_s2c(face_unlock_add_s2c msg)
    {
        m_data.AddData(msg);
        Global.eventcenterMgr.disPatch(EventCenterType.FACE_UNLOCK_ADD, msg.type, msg.shapeid);
    }

    public void recv_face_unlock_add_video_times_s2c(face_unlock_add_video_times_s2c msg)
    {
        // The message brings no total, so each one counts as one advert.
        m_data.AddVideoTimes(msg.type, msg.shapeid);
        Global.eventcenterMgr.disPatch(EventCenterType.FACE_UNLOCK_ADD_VIDEO_TIMES, msg.type, msg.shapeid);
    }

    /// <summary>
    /// Stores nothing: a listener that asks GetIsUnLock sees only what an init or add message has
    /// brought.
    /// </summary>
    public void recv_face_unlock_video_suc_s2c(face_unlock_video_suc_s2c msg) =>
        Global.eventcenterMgr.disPatch(EventCenterType.FACE_UNLOCK_VIDEO_SUC, msg.type, msg.shapeid);
}
