/// <summary>Shared text formats and sprite names.</summary>
public static class StringDefine
{
    /// <summary>
    /// Split on the two characters as one string. "a@#b" then gives "a" and "b"; splitting on
    /// either character would add an empty piece between them.
    /// </summary>
    public const string DIALOGUE_SPLIT = "@#";
    /// <summary>
    /// The templates below go through string.Format, which throws when fewer arguments are given
    /// than the placeholders ask for. With 3 and 10 this one gives "3/10".
    /// </summary>
    public const string barStrFomat = "{0}/{1}";
    public const string flyResSysTips = "{0} <{1}> {2}";
    public const string levelStrForm = "{0}-{1}";
    public const string Underline = "{0}_{1}";
    public const string addStr = "+{0}";
    public const string perAddStr = "+{0}%";
    /// <summary>
    /// The percent sign is plain text and nothing is multiplied by 100: 25 gives "25%", but 0.25
    /// gives "0.25%".
    /// </summary>
    public const string perStr = "{0}%";
    public const string multiStr = "x{0}";
    public const string progressStr = "({0}/{1})";
    /// <summary>
    /// Takes the colour first and the text second; "[-]" ends the colour.
    /// ChatColor.CHAT_GUILD_CHANNEL with "Hi" gives "[e5b14c]Hi[-]".
    /// </summary>
    public const string colorStr = "[{0}]{1}[-]";
    public const string COMMON_BUTTON_ICON_1 = "anniu_1";
    public const string COMMON_BUTTON_ICON_2 = "anniu_2";
    public const string COMMON_BUTTON_ICON_3 = "anniu_3";
    public const string PET_SKILL_UNKNOW = "icon_weizhi";
    public const string COMMON_BUTTON_SMALL_ICON_1 = "anniu_shiyong";
    public const string COMMON_BUTTON_SMALL_ICON_2 = "anniu_shanchu1";
    public const string COMMON_BUTTON_MIDDLE_ICON_Y = "anniu_zhong";
    public const string TAB_YUANBG_NORMAL = "gongneng_diban";
    public const string TAB_YUANBG_CHOOSE = "caidan_xuanzhong";
    public const string TAB_FANGBG_NORMAL = "yeqian";
    public const string TAB_FANGBG_CHOOSE = "yeqian_xuanzhong";
    public const string TAB_FANGBG1_NORMAL = "yeqian1";
    public const string TAB_FANGBG1_CHOOSE = "yeqian1_xuanzhong";
    public const string TAB_FANGBG2_NORMAL = "yeqian2";
    public const string TAB_FANGBG2_CHOOSE = "yeqian2_xuanzhong";
    public const string TAB_SHUBG_NORMAL = "pindao_diban_changtai";
    public const string TAB_SHUBG_CHOOSE = "pindao_diban_dianji";
    public const string JG_BIBAN_NORMAL = "jiugongge_haoyou_diban";
    public const string JG_BIBAN_CHOOSE = "jiugongge-bofangqi-bg";

    /// <summary>
    /// Readonly fixes the reference only; the list itself can still be changed.
    /// </summary>
    public static readonly List<string> LOADING_TEX = ["loading_lm1"];
}
