namespace Module;

/// <summary>The way to the player's pets: their records, every pet request and reply, the food being eaten, and four pet windows.</summary>
public class PetManager : BaseManager<PetManager>
{
    /// <summary>The creature type that a seat is left for.</summary>
    private const int PetSeatCreature = 2;

    private readonly PetPacket m_packet;
    private readonly PetData m_petdata = new();
    private readonly WndSlot<PetInteractiveWnd> m_interactivewnd;
    private readonly WndSlot<PetChangeNameWnd> m_petchangenamewnd;
    private readonly WndSlot<PetListWnd> m_petlistwnd;
    private readonly WndSlot<PetLearnSkillWnd> m_petlearnwnd;
    private i? m_feedingFood;

    public PetManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_interactivewnd = windows.Register<PetInteractiveWnd>(WndNameDefine.PET_INTERACTIVE_WND);
        m_petchangenamewnd = windows.Register<PetChangeNameWnd>(WndNameDefine.PET_CHANGENAME_WND);
        m_petlistwnd = windows.Register<PetListWnd>(WndNameDefine.PET_LIST_WND);
        m_petlearnwnd = windows.Register<PetLearnSkillWnd>(WndNameDefine.PET_LEARNSKILL_WND);
    }

    /// <summary>The records themselves; windows may sort them in place, and later readers see that order.</summary>
    public List<BaseData> GetAllPets() => m_petdata.GetAllPets();

    public BaseData? GetPetById(long petId) => m_petdata.GetPetById(petId);

    public BaseData? GetFollowPet() => m_petdata.GetFollowPet();

    public long GetFollowPetId() => m_petdata.GetFollowPetId();

    /// <summary>The pet that the cloth shop dresses: the followed one, else the first in the list's present order; null without pets.</summary>
    public BaseData? GetBuyToPet() => GetFollowPet() ?? (GetAllPets() is [var first, ..] ? first : null);

    public int GetAccDrawTimes() => m_petdata.GetAccDrawTimes();

    public int GetAccQuestFinTimes() => m_petdata.GetAccQuestFinTimes();

    public int GetAccLevelUpTimes() => m_petdata.GetAccLevelUpTimes();

    public bool GetIsCanRename() => m_petdata.GetIsCanRename();

    /// <summary>What the followed pet is eating; null when it eats nothing.</summary>
    public i? GetFeedingFood() => m_feedingFood;

    public void send_pet_follow_c2s(long pet_id) => m_packet.send_pet_follow_c2s(pet_id);

    public void send_pet_cancel_follow_c2s() => m_packet.send_pet_cancel_follow_c2s();

    public void send_pet_learn_c2s(int skillid) => m_packet.send_pet_learn_c2s(skillid);

    /// <summary>A pet that sits on a seat leaves it first, so that the player can pick it up.</summary>
    public void send_pet_pick_up_c2s()
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetPetCreature() is { } pet
            && BuildingInteractiveManager.Instance.GetIsInBuildingInteractive(pet.Id))
        {
            BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(PetSeatCreature);
        }

        m_packet.send_pet_pick_up_c2s();
    }

    public void send_pet_put_down_c2s() => m_packet.send_pet_put_down_c2s();

    public void send_pet_modify_name_c2s(long petid, string name, byte is_free) => m_packet.send_pet_modify_name_c2s(petid, name, is_free);

    public void send_pet_rand_name_c2s(long petid) => m_packet.send_pet_rand_name_c2s(petid);

    public void send_pet_feed_c2s(int slot) => m_packet.send_pet_feed_c2s(slot);

    public void send_pet_feed_over_c2s() => m_packet.send_pet_feed_over_c2s();

    public void send_pet_unlock_can_rename_c2s() => m_packet.send_pet_unlock_can_rename_c2s();

    public void recv_pet_error_s2c(pet_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_pet_init_s2c(pet_init_s2c msg) => m_petdata.InitData(msg);

    public void recv_pet_add_s2c(pet_add_s2c msg) => m_petdata.AddData(msg);

    public void recv_pet_update_list_s2c(pet_update_list_s2c msg) => m_petdata.UpdateData(msg);

    public void recv_pet_update_follow_s2c(pet_update_follow_s2c msg)
    {
        m_petdata.UpdateFollow(msg.follow_id);
        Global.eventcenterMgr.disPatch(EventCenterType.PET_FOLLOW_CHANGE);
        QuestManager.Instance.ClearCurSaveGoingQuestData();
    }

    public void recv_pet_update_acc_draw_times_s2c(pet_update_acc_draw_times_s2c msg) => m_petdata.UpdateAccDrawTimes(msg.acc_draw_times);

    public void recv_pet_update_acc_quest_fin_times_s2c(pet_update_acc_quest_fin_times_s2c msg) =>
        m_petdata.UpdateAccQuestFinTimes(msg.acc_quest_fin_times);

    public void recv_pet_update_acc_levelup_times_s2c(pet_update_acc_levelup_times_s2c msg) =>
        m_petdata.UpdateAccLevelUpTimes(msg.acc_levelup_times);

    // The carried state comes with the pet's own attributes.
    public void recv_pet_pick_up_suc_s2c(pet_pick_up_suc_s2c msg)
    {
    }

    public void recv_pet_put_down_suc_s2c(pet_put_down_suc_s2c msg)
    {
    }

    public void recv_pet_learn_suc_s2c(pet_learn_suc_s2c msg) => Global.eventcenterMgr.disPatch(EventCenterType.PET_LEARN_SUC, msg.skillid);

    // The name itself arrives as an attribute of the pet.
    public void recv_pet_modify_name_suc_s2c(pet_modify_name_suc_s2c msg)
    {
        var windows = PopWindowManager.Instance;

        // Named in the capsule's window, which closes straight back to town, the new cat is said to be the player's.
        if (windows.isOpen(WndNameDefine.GASHAPON_DRAWSUC_WND))
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("PET_DRAWN_NAMED_STR", Markup.Strip(msg.name)));
        windows.hide(WndNameDefine.GASHAPON_DRAWSUC_WND);
        windows.hide(WndNameDefine.PET_CHANGENAME_WND);
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.CloseWnd, WndNameDefine.GASHAPON_DRAWSUC_WND);
        Global.eventcenterMgr.disPatch(EventCenterType.PET_CHANGE_NAME_SUC);
    }

    public void recv_pet_rand_name_s2c(pet_rand_name_s2c msg) => Global.eventcenterMgr.disPatch(EventCenterType.PET_RANDOM_NAME_SUC, msg.name);

    public void recv_pet_feed_suc_s2c(pet_feed_suc_s2c msg)
    {
        m_feedingFood = msg.consume_food;
        Global.eventcenterMgr.disPatch(EventCenterType.PET_FEED_SUC, msg);
    }

    public void recv_pet_feed_over_s2c(pet_feed_over_s2c msg)
    {
        m_feedingFood = null;
        Global.eventcenterMgr.disPatch(EventCenterType.PET_FEED_OVER);
    }

    public void recv_pet_update_can_rename_s2c(pet_update_can_rename_s2c msg)
    {
        m_petdata.UpdataCanRename(msg.can_rename);
        Global.eventcenterMgr.disPatch(EventCenterType.PET_CAN_RENAME);
    }

    // The right itself arrives with the next change of the rename flag.
    public void recv_pet_unlock_can_rename_suc_s2c(pet_unlock_can_rename_suc_s2c msg)
    {
    }
}
