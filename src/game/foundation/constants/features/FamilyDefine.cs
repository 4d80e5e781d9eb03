/// <summary>Table rows, ranks and rights of families.</summary>
public static class FamilyDefine
{
    /// <summary>
    /// Row keys are strings, so a lookup by the int 6 would not match.
    /// </summary>
    public const string FAMILY_INVITE_CREATE_WATI_TIME_KEY = "6";
    public const string FAMILY_LEADER_MAXNUM_KEY = "7";
    public const string FAMILY_FLOWER_ID_KEY = "8";

    /// <summary>
    /// Plain numbers and not bit flags: 3 is TickOut, not Invite and ChangeFamilyName together.
    /// </summary>
    public enum FamilyAuthority
    {
        Invite = 1,
        ChangeFamilyName = 2,
        TickOut = 3,
        Improve = 4,
    }

    public enum FamilyCreateType
    {
        INVITE = 1,
        BEINVITE = 2,
    }

    public enum FamilyPos
    {
        Parent = 1,
        Member = 2,
    }
}
