/// <summary>Kinds and outcomes of interactions between two players.</summary>
public static class RoleInteractiveDefine
{
    /// <summary>
    /// CLOSE_NULL is 3, not 0, so an unset value is not the same as CLOSE_NULL.
    /// </summary>
    public enum RoleInteractiveCloseType
    {
        CLOSE_ASK = 1,
        CLOSE_RECEIVE = 2,
        CLOSE_NULL = 3,
    }

    /// <summary>
    /// Zero is UNHOLD, so not holding is the default.
    /// </summary>
    public enum RoleInteractiveHoldType
    {
        UNHOLD = 0,
        HOLD = 1,
    }

    public enum RoleInteractiveRefuseReason
    {
        OTHER_ASK = 1,
        REFUSE_DIR = 2,
        OVER_DIS = 3,
    }

    public enum RoleInteractiveType
    {
        SELF = 1,
        OTHER = 2,
    }
}
