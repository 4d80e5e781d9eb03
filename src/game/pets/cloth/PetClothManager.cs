namespace Module;

/// <summary>Knows which pet clothes the player owns, asks to buy, wear and unlock them, and opens the two pet-cloth windows.</summary>
public class PetClothManager : BaseManager<PetClothManager>
{
    private readonly PetClothPacket m_packet;
    private readonly PetClothData m_data = new();
    private readonly WndSlot<PetClothBuyWnd> m_buyclothwnd;
    private readonly WndSlot<PetClothChangeWnd> m_changeclothwnd;

    public PetClothManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_buyclothwnd = windows.Register<PetClothBuyWnd>(WndNameDefine.PET_CLOTH_BUY_WND);
        m_changeclothwnd = windows.Register<PetClothChangeWnd>(WndNameDefine.PET_CHANGE_CLOTH_WND);
    }

    /// <summary>The owned list itself.</summary>
    public List<ushort> GetAllHadCloth() => m_data.GetAllHadCloth();

    public bool GetHadBuyCloth(int clothid) => m_data.GetHadBuyCloth(clothid);

    public void send_pet_cloth_buy_c2s(long petid, ushort[] ids, long clothid) => m_packet.send_pet_cloth_buy_c2s(petid, ids, clothid);

    public void send_pet_cloth_face_change_c2s(long petid, long cloth, long bone) => m_packet.send_pet_cloth_face_change_c2s(petid, cloth, bone);

    public void send_pet_unlock_can_use_cloth_c2s(long petid, int id) => m_packet.send_pet_unlock_can_use_cloth_c2s(petid, id);

    public void recv_pet_cloth_error_s2c(pet_cloth_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_pet_cloth_init_s2c(pet_cloth_init_s2c msg) => m_data.InitData(msg);

    public void recv_pet_cloth_add_s2c(pet_cloth_add_s2c msg) => m_data.AddData(msg.ids);

    // What the pet wears arrives as its own attributes.
    public void recv_pet_cloth_buy_suc_s2c(pet_cloth_buy_suc_s2c msg)
    {
    }

    public void recv_pet_cloth_face_change_suc_s2c(pet_cloth_face_change_suc_s2c msg) => PopWindowManager.Instance.hide(WndNameDefine.PET_CHANGE_CLOTH_WND);

    public void recv_pet_unlock_can_use_cloth_suc_s2c(pet_unlock_can_use_cloth_suc_s2c msg) =>
        Global.eventcenterMgr.disPatch(EventCenterType.PET_CLOTH_VIDEOUNLOCK_SUC, msg.petid, msg.id);
}
