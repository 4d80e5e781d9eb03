/*
 * Registers the given manager's message handlers with the network manager when constructed, and
 * sends the request that carries a new role's name, id, face and clothes.
 */
namespace Module;

/// <summary>The messages of creating a role.</summary>
public class CreatePacket
{
    public CreatePacket(CreateRoleManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_create_role_request_c2s(
        string name, int protoid, ushort hair, ushort nose, int mouse, long eyebrow, long eye, long cloth) =>
        NetWorkManager.Instance.SendMsg(new create_role_request_c2s(name, protoid, hair, nose, mouse, eyebrow, eye, cloth));
}
