/*
 * Holds the latest membership values from the server and answers yes-or-no questions about them.
 * InitData sets all four fields, and later updates replace single values without checking them. A
 * family id of 0 means no family, and a chance of 0 means none left.
 */
namespace Module;

/// <summary>The player's own membership: which family, which position, and the name and title changes still to use.</summary>
public class FamilyData
{
    public long m_familyid;
    public byte m_pos;
    public byte m_rename_chance;
    public byte m_change_identity_chance;

    public void InitData(family_init_s2c msg) =>
        (m_familyid, m_pos, m_rename_chance, m_change_identity_chance) = (msg.familyid, msg.pos, msg.rename_chance, msg.change_identity_chance);

    /// <summary>
    /// Leaves both chances as they were, since they are not taken from this message.
    /// </summary>
    public void OnJoinFamily(family_join_suc_s2c msg) => (m_familyid, m_pos) = (msg.family_id, msg.pos);

    public void UpdatePos(byte pos) => m_pos = pos;

    public void UpdateFamilyId(long familyid) => m_familyid = familyid;

    public void UpdateRenameChance(byte chance) => m_rename_chance = chance;

    public void UpdateChangeIdentityChange(byte chance) => m_change_identity_chance = chance;

    public bool GetIsHadFamily() => m_familyid != 0;

    public bool GetLeader() => m_pos == (int)FamilyDefine.FamilyPos.Parent;

    /// <summary>
    /// The test against 0 keeps two players without a family from counting as members of the same
    /// one.
    /// </summary>
    public bool GetIsSameFamily(long familyid) => m_familyid != 0 && m_familyid == familyid;

    public bool GetIsHadChangeNameChance() => m_rename_chance != 0;

    public bool GetIsHadChangeIdentityChance() => m_change_identity_chance != 0;
}
