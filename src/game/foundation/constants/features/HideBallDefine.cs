/// <summary>Table rows and effects of the hide-ball game.</summary>
public static class HideBallDefine
{
    /// <summary>
    /// A row key and not the time itself; the number has to be read from the row. The keys skip
    /// values, so they cannot be looped over.
    /// </summary>
    public const string COMMON_VALUE_GAME_TIME = "1";
    public const string COMMON_VALUE_MAX_MEMBER = "3";
    public const string COMMON_VALUE_PET_MAXSPEED = "8";
    public const string COMMON_VALUE_GRID_WIDTH = "13";
    public const string COMMON_VALUE_GRID_SIZE = "14";
    public const string COMMON_VALUE_DIZZINESS_TIME = "17";
    /// <summary>
    /// An int id, unlike the string keys above, though the names look alike.
    /// </summary>
    public const int HIDEBALL_DIZZINESS = 10010;
    public const int EFFECT_ID_HIDEBALL_SELF = 10013;
    public const int EFFECT_ID_HIDEBALL_GOLD_APPEAR_FORMOTHER = 10014;

    public enum HideBallGoldAppearType
    {
        Normal = 1,
        FromBeHit = 2,
    }
}
