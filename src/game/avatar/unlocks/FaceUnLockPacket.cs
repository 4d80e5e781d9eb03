namespace Module;

/// <summary>The messages of unlocking face shapes.</summary>
public class FaceUnLockPacket
{
    public FaceUnLockPacket(FaceUnLockManager mgr)
    {
        var net = NetWorkManager.Instance;
        net.AddHandler<face_unlock_error_s2c>(mgr.recv_face_unlock_error_s2c);
        net.AddHandler<face_unlock_init_s2c>(mgr.recv_face_unlock_init_s2c);
        net.AddHandler<face_unlock_add_s2c>(mgr.recv_face_unlock_add_s2c);
        net.AddHandler<face_unlock_video_suc_s2c>(mgr.recv_face_unlock_video_suc_s2c);
        net.AddHandler<face_unlock_add_video_times_s2c>(mgr.recv_face_unlock_add_video_times_s2c);
    }

    public void send_face_unlock_video_c2s(byte type, int shapeid) =>
        NetWorkManager.Instance.SendMsg(new face_unlock_video_c2s(type, shapeid));
}
