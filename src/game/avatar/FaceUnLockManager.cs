namespace Module;

/// <summary>Tracks unlocked face parts.</summary>
public class FaceUnLockManager : BaseManager<FaceUnLockManager>
{
    public void send_face_unlock_video_c2s(byte type, int shapeid) { } // TODO(avatar)
}
