/*
 * Registers the manager as the handler of incoming messages when constructed, and sends its video
 * request for a shape.
 */
namespace Module;

/// <summary>The messages of unlocking face shapes.</summary>
public class FaceUnLockPacket
{
    public FaceUnLockPacket(FaceUnLockManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_face_unlock_video_c2s(byte type, int shapeid) =>
        NetWorkManager.Instance.SendMsg(new face_unlock_video_c2s(type, shapeid));
}
