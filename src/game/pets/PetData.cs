using static AttrKeyDefine;

namespace Module;

/// <summary>The player's pets as attribute records in the server's order, which pet follows, and the account's pet counters.</summary>
public class PetData
{
    private long m_follow_id;
    private readonly List<BaseData> m_datas = [];
    private int m_acc_draw_times;
    private int m_acc_quest_fin_times;
    private int m_acc_levelup_times;
    private byte m_can_rename;

    /// <summary>Replaces every record, so holders of the old ones hear of no later change.</summary>
    public void InitData(pet_init_s2c gg)
    {
        m_follow_id = gg.follow_id;
        m_datas.Clear();
        AddPets(gg.pets);
        m_acc_draw_times = gg.acc_draw_times;
        m_acc_quest_fin_times = gg.acc_quest_fin_times;
        m_acc_levelup_times = gg.acc_levelup_times;
        m_can_rename = gg.can_rename;
    }

    public void AddData(pet_add_s2c gg) => AddPets(gg.pets);

    /// <summary>Applies every pet's changes, even when a listener of one fails; the first failure is passed on afterwards.</summary>
    public void UpdateData(pet_update_list_s2c gg) =>
        Callbacks.EachThenThrow(gg.pets, this, static (attrs, data) => data.GetPetById(attrs.petid)?.updateKvs(attrs.kvs));

    public void UpdateFollow(long followId) => m_follow_id = followId;

    public void UpdateAccDrawTimes(int times) => m_acc_draw_times = times;

    public void UpdateAccQuestFinTimes(int times) => m_acc_quest_fin_times = times;

    public void UpdateAccLevelUpTimes(int times) => m_acc_levelup_times = times;

    public void UpdataCanRename(byte canRename) => m_can_rename = canRename;

    /// <summary>The first record of that id in the list's present order.</summary>
    public BaseData? GetPetById(long petId) => m_datas.Find(pet => pet.getValueInt64(ATTR_ID) == petId);

    public BaseData? GetFollowPet() => GetPetById(m_follow_id);

    public long GetFollowPetId() => m_follow_id;

    /// <summary>The list itself, which windows may sort in place.</summary>
    public List<BaseData> GetAllPets() => m_datas;

    public int GetAccDrawTimes() => m_acc_draw_times;

    public int GetAccQuestFinTimes() => m_acc_quest_fin_times;

    public int GetAccLevelUpTimes() => m_acc_levelup_times;

    public bool GetIsCanRename() => m_can_rename != 0;

    // A second pet of an id already held is kept; lookups reach the first.
    private void AddPets(pet_o[] pets)
    {
        foreach (var pet in pets)
            m_datas.Add(new BaseData(pet.id, pet.attrs));
    }
}
