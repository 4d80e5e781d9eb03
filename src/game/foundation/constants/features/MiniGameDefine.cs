/// <summary>Kinds of mini game, and the table rows of the carousel.</summary>
public static class MiniGameDefine
{
    /// <summary>
    /// Odd keys belong to the top and even ones to the bottom, so a bottom key is its top key plus
    /// 1. The same strings name other values in HideBallDefine, where "1" is the game time, so a
    /// key means nothing without its game.
    /// </summary>
    public const string COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED = "1";
    public const string COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED = "2";
    public const string COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED_ADDTIME = "3";
    public const string COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED_ADDTIME = "4";
    public const string COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED_ADD = "5";
    public const string COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED_ADD = "6";
    public const string COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED_MAX = "7";
    public const string COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED_MAX = "8";

    public enum MiniGameOverType
    {
        SELF_OVER = 0,
        ALL_OVER = 1,
    }

    public enum MiniGameType
    {
        HideBall = 1,
        Carousel = 2,
    }
}
