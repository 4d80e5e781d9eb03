/// <summary>Row ids of the common-data table, and the sprites of side tabs.</summary>
public static class CommonValueDefine
{
    /// <summary>
    /// The ids are text, so a numeric id has to be converted before it is compared or looked up,
    /// and "16" doesn't equal "016".
    /// </summary>
    public const string COMMON_KEY_INTER_OVERTIME = "16";
    public const string COMMON_KEY_INTER_OVERDIS = "17";
    public const string COMMON_KEY_SHOOTING_TIME = "18";
    public const string COMMON_KEY_SHOOTING_COST = "19";
    public const string GACHA_MAX_VIDEO_TIMES_KEY = "24";
    public const string COMMON_KEY_GASHAMAX_TIMES = "27";
    public const string COMMON_KEY_COIN_DOUBLE_VALUE = "30";
    /// <summary>
    /// The tab sprites come in pairs, selected and normal; replace both of a pair together or the
    /// tab changes style when it is chosen.
    /// </summary>
    public const string LEFT_TAB_BG_SEL_PATH = "zuoyeqian_dangqian";
    public const string LEFT_TAB_BG_NOR_PATH = "zuoyeqian_changtai";
    public const string LEFT_ER_TAB_SEL_PATH = "jiugongge_touming_di";
    public const string LEFT_ER_TAB_NOR_PATH = "jiugongge_shangyeqian_ct";
}
