namespace Module;

/// <summary>The pet-cloth messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class PetClothPacket
{
    private readonly PetClothManager m_mgr;

    public PetClothPacket(PetClothManager mgr)
    {
        m_mgr = mgr;
        Net.AddHandlers(mgr);
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_pet_cloth_buy_c2s(long petid, ushort[] ids, long clothid) => Net.SendMsg(new pet_cloth_buy_c2s(petid, ids, clothid));

    public void send_pet_cloth_face_change_c2s(long petid, long cloth, long bone) => Net.SendMsg(new pet_cloth_face_change_c2s(petid, cloth, bone));

    public void send_pet_unlock_can_use_cloth_c2s(long petid, int id) => Net.SendMsg(new pet_unlock_can_use_cloth_c2s(petid, id));
}
