/// <summary>Error codes of the game server.</summary>
public static class ErrorMsgDefine
{
    /// <summary>
    /// Stands apart from the skill errors, which fill 10101 to 10112 without a gap.
    /// </summary>
    public const int ERROR_COMMON_OTHER_LOGIN = 10020;
    /// <summary>
    /// These numbers are shared with the server, so renumbering one here would attach its handling
    /// to another failure.
    /// </summary>
    public const int ERROR_SKILL_CAST_ISDEAD = 10101;
    public const int ERROR_SKILL_CAST_ERROR_STUN = 10102;
    public const int ERROR_SKILL_CAST_ERROR_FROZEN = 10103;
    /// <summary>
    /// Listed before 10104, so the lines are not in numeric order.
    /// </summary>
    public const int ERROR_SKILL_CAST_ERROR_OTHER = 10105;
    public const int ERROR_SKILL_CAST_NOTARGET = 10104;
    public const int ERROR_SKILL_CAST_JUMP_ROUND = 10106;
    public const int ERROR_SKILL_CAST_JUMP_ROUND_BYCOSTBUFFLEVEL = 10107;
    public const int ERROR_SKILL_CAST_ERROR_COMA = 10108;
    public const int ERROR_SKILL_CAST_ERROR_HOCUS = 10109;
    public const int ERROR_SKILL_CAST_SILIENCE = 10110;
    public const int ERROR_SKILL_ENERGY_UNENOUGH = 10111;
    public const int ERROR_SKILL_CAST_CONFUSION = 10112;
}
