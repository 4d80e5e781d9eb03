namespace Module;

/// <summary>The messages of creating a role.</summary>
public class CreatePacket
{
    public CreatePacket(CreateRoleManager mgr)
    {
        NetWorkManager.Instance.AddHandler<create_role_failed_s2c>(mgr.recv_create_role_failed_s2c);
        NetWorkManager.Instance.AddHandler<create_role_succese_s2c>(mgr.recv_create_role_succese_s2c);
    }

    public void send_create_role_request_c2s(
        string name, int protoid, ushort hair, ushort nose, int mouse, long eyebrow, long eye, long cloth) =>
        NetWorkManager.Instance.SendMsg(new create_role_request_c2s(name, protoid, hair, nose, mouse, eyebrow, eye, cloth));
}
