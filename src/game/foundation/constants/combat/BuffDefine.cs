/// <summary>Stacking, kinds and durations of buffs.</summary>
public static class BuffDefine
{
    /// <summary>
    /// Six ways of combining, numbered 1 to 6 without a gap.
    /// </summary>
    public const int BUFF_COMBINTYPE_ADD = 1;
    public const int BUFF_COMBINTYPE_NODUP = 2;
    public const int BUFF_COMBINTYPE_REPLACE = 3;
    public const int BUFF_COMBINTYPE_DURATIONADD = 4;
    public const int BUFF_COMBINTYPE_LEVEL_ADD = 5;
    public const int BUFF_COMBINTYPE_TIMEMAX = 6;
    /// <summary>
    /// The BUFF_TYPE prefix covers three separate number sets. The value 1 is ADD_SIGLE, BUFF and
    /// CANFORCECLEAR alike, so compare a value only with the constants of its own set; the compiler
    /// cannot catch a mix-up.
    /// </summary>
    public const int BUFF_TYPE_ADD_SIGLE = 1;
    public const int BUFF_TYPE_ADD_TEAM = 2;
    public const int BUFF_TYPE_BUFF = 1;
    public const int BUFF_TYPE_DEBUFF = 2;
    public const int BUFF_TYPE_OTHERBUFF = 3;
    public const int BUFF_TYPE_CANFORCECLEAR = 1;
    public const int BUFF_DURATION_TYPE_TIME = 1;
    public const int BUFF_DURATION_TYPE_TIME_CONTENT = 2;
    public const int BUFF_DURATION_TYPE_ONCE = 3;
    public const int BUFF_DURATION_TYPE_CONTENT = 4;
    public const int BUFF_DESTROY_TYPE_DESTROY = 1;
    public const int BUFF_DESTROY_TYPE_UNUDESTROY = 2;
}
