/*
 * Wraps the arguments of each wardrobe request in its message and sends it through the network
 * manager. The send methods return nothing; the outcome arrives later as a message of its own,
 * handled by the ClothManager that the constructor registers.
 */
namespace Module;

/// <summary>The messages of buying, unlocking and wearing clothes.</summary>
public class ClothPacket
{
    public ClothPacket(ClothManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_cloth_buy_c2s(ushort[] ids, long clothid) => Net.SendMsg(new cloth_buy_c2s(ids, clothid));

    public void send_cloth_change_c2s(long cloth) => Net.SendMsg(new cloth_change_c2s(cloth));

    public void send_cloth_video_buy_c2s(ushort id) => Net.SendMsg(new cloth_video_buy_c2s(id));

    public void send_cloth_face_change_c2s(long cloth, ushort hair, ushort nose, int mouse, long eyebrow, long eye) =>
        Net.SendMsg(new cloth_face_change_c2s(cloth, hair, nose, mouse, eyebrow, eye));

    public void send_cloth_buy_face_change_c2s(ushort[] ids, long cloth, ushort hair, ushort nose, int mouse, long eyebrow, long eye) =>
        Net.SendMsg(new cloth_buy_face_change_c2s(ids, cloth, hair, nose, mouse, eyebrow, eye));
}
