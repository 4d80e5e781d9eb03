namespace Module;

/// <summary>What a cell of the sign-in calendar shows.</summary>
public enum MonthSignType
{
    INVALID = 0,
    SIGNED = 1,
    FORGET = 2,
    TODAY = 3,
    NOT_YET = 4,

    /// <summary>A day before the role existed: neither signed nor missed.</summary>
    BEFORE_JOINING = 5,
}
