/// <summary>The named colours of the UI, and the colours of the item qualities 1 to 6.</summary>
public static class ColorDefine
{
    /// <summary>
    /// Six hex digits in RRGGBB order without a leading #, so whoever builds markup adds what the
    /// markup needs around them. The same value appears as a number in QUALTY_COLOR_1; change both
    /// together, or text and tinted widgets of one quality drift apart.
    /// </summary>
    public const string QUALTY_1 = "6EE5A8";
    public const string QUALTY_2 = "6ADAFF";
    public const string QUALTY_3 = "C477FF";
    public const string QUALTY_4 = "FFE397";
    public const string QUALTY_5 = "FF6969";
    /// <summary>
    /// Qualities 5 and 6 share one red here and in the Color tables below, so colour alone does not
    /// tell them apart.
    /// </summary>
    public const string QUALTY_6 = "FF6969";
    /// <summary>
    /// Position is quality minus 1: quality 3 is at index 2, which holds C477FF. getQualityColor
    /// indexes this array without a range check, so 0 or 7 throws IndexOutOfRangeException instead
    /// of falling back to quality 1.
    /// </summary>
    public static readonly string[] QUALTYS =
        [QUALTY_1, QUALTY_2, QUALTY_3, QUALTY_4, QUALTY_5, QUALTY_6];

    /// <summary>
    /// Colours of the qualities as Color values, with the same RGB numbers as the QUALTY strings.
    /// Color.FromRgb takes one packed number, red in the highest of the three bytes: 0x6EE5A8 is
    /// red 6E, green E5, blue A8.
    /// </summary>
    public static readonly Color QUALTY_COLOR_1 = Color.FromRgb(0x6EE5A8);
    public static readonly Color QUALTY_COLOR_2 = Color.FromRgb(0x6ADAFF);
    public static readonly Color QUALTY_COLOR_3 = Color.FromRgb(0xC477FF);
    public static readonly Color QUALTY_COLOR_4 = Color.FromRgb(0xFFE397);
    public static readonly Color QUALTY_COLOR_5 = Color.FromRgb(0xFF6969);
    public static readonly Color QUALTY_COLOR_6 = Color.FromRgb(0xFF6969);
    /// <summary>
    /// Has to stay below the six fields it lists. Static fields are initialised in textual order,
    /// so an array placed above them would copy colours that are not set yet. Readonly guards only
    /// the reference: a caller that writes to an entry changes it for every other reader.
    /// </summary>
    public static readonly Color[] COLOR_QUALTYS =
        [QUALTY_COLOR_1, QUALTY_COLOR_2, QUALTY_COLOR_3, QUALTY_COLOR_4, QUALTY_COLOR_5, QUALTY_COLOR_6];

    /// <summary>
    /// Darker partners of the quality colours, meant for backgrounds; the numbers are set by hand
    /// and not computed from QUALTY_COLOR, so a change there does not carry over.
    /// </summary>
    public static readonly Color QUALTY_BG_COLOR_1 = Color.FromRgb(0x37A36C);
    public static readonly Color QUALTY_BG_COLOR_2 = Color.FromRgb(0x2598B5);
    public static readonly Color QUALTY_BG_COLOR_3 = Color.FromRgb(0x803E99);
    public static readonly Color QUALTY_BG_COLOR_4 = Color.FromRgb(0xC8A23D);
    public static readonly Color QUALTY_BG_COLOR_5 = Color.FromRgb(0xAE3939);
    public static readonly Color QUALTY_BG_COLOR_6 = Color.FromRgb(0xAE3939);
    /// <summary>
    /// The same index rule and the same need to follow its fields as COLOR_QUALTYS.
    /// </summary>
    public static readonly Color[] COLOR_BG_QUALTYS =
        [QUALTY_BG_COLOR_1, QUALTY_BG_COLOR_2, QUALTY_BG_COLOR_3, QUALTY_BG_COLOR_4, QUALTY_BG_COLOR_5, QUALTY_BG_COLOR_6];

    /// <summary>
    /// A second set of backgrounds, read through GetItemQualityBgColorColor. Its values differ from
    /// QUALTY_BG_COLOR at each quality, for example 2AA15F against 37A36C for quality 1, so the two
    /// sets are not interchangeable.
    /// </summary>
    public static readonly Color ITEM_QUALTY_BG_COLOR_1 = Color.FromRgb(0x2AA15F);
    public static readonly Color ITEM_QUALTY_BG_COLOR_2 = Color.FromRgb(0x3A82B3);
    public static readonly Color ITEM_QUALTY_BG_COLOR_3 = Color.FromRgb(0x9B50B8);
    public static readonly Color ITEM_QUALTY_BG_COLOR_4 = Color.FromRgb(0xD3883A);
    public static readonly Color ITEM_QUALTY_BG_COLOR_5 = Color.FromRgb(0xA13F3F);
    public static readonly Color ITEM_QUALTY_BG_COLOR_6 = Color.FromRgb(0xA13F3F);
    /// <summary>
    /// Keep one entry per quality in ascending order, since OfQuality takes both the upper limit
    /// and the position from this array.
    /// </summary>
    public static readonly Color[] ITEM_COLOR_BG_QUALTYS =
    [
        ITEM_QUALTY_BG_COLOR_1, ITEM_QUALTY_BG_COLOR_2, ITEM_QUALTY_BG_COLOR_3,
        ITEM_QUALTY_BG_COLOR_4, ITEM_QUALTY_BG_COLOR_5, ITEM_QUALTY_BG_COLOR_6,
    ];

    /// <summary>
    /// Not in quality order: the first four run backwards, 4, 3, 2, 1, and then come 5 and 6. Index
    /// 0 is therefore the yellow of quality 4 and index 3 the green of quality 1. Looking a quality
    /// up here with quality minus 1 gives another quality's colour for 1 to 4.
    /// </summary>
    public static readonly Color[] PET_WORK_POINT_QUALTYS =
        [QUALTY_COLOR_4, QUALTY_COLOR_3, QUALTY_COLOR_2, QUALTY_COLOR_1, QUALTY_COLOR_5, QUALTY_COLOR_6];
    /// <summary>
    /// The markup twin of PET_WORK_POINT_QUALTYS; both must keep the same order so that one index
    /// gives the same colour in each.
    /// </summary>
    public static readonly string[] PET_WORK_POINT_QUALTYSHTLM = [QUALTY_4, QUALTY_3, QUALTY_2, QUALTY_1, QUALTY_5, QUALTY_6];

    /// <summary>
    /// Pure black in spite of the name; NORMAL_GRAY is the one that looks gray.
    /// </summary>
    public static readonly Color SYSTEM_GRAY = Color.FromRgb(0x000000);
    public static readonly Color NORMAL_GRAY = Color.FromRgb(0x81839B);
    public static readonly Color ICON_CHOSE = Color.FromRgb(0xF5EFFF);
    public static readonly Color ICON_UNCHOSE = Color.FromRgb(0x838387);
    public static readonly Color LeftTabSelect_OutLineColor = Color.FromRgb(0x442B1A);
    public static readonly Color LeftTabNormal_OutLineColor = Color.FromRgb(0x25160C);
    public static readonly Color LeftTab2Select_OutLineColor = Color.FromRgb(0x3F0D16);
    /// <summary>
    /// Equal to the selected outline above, so on this second style of tab the outline does not
    /// show the selection.
    /// </summary>
    public static readonly Color LeftTab2Normal_OutLineColor = Color.FromRgb(0x3F0D16);
    public static readonly Color LeftTabSelectIconColor = Color.FromRgb(0xFFFFFF);
    public static readonly Color LeftTabNorMalIconColor = Color.FromRgb(0x44445C);
    public static readonly Color LeftTabSelectColor = Color.FromRgb(0xFFFFFF);
    public static readonly Color LeftTabNormalColor = Color.FromRgb(0x3D4456);
    /// <summary>
    /// The second tab style swaps the text colours of the first: selected is the dark 3D4456 and
    /// normal is white.
    /// </summary>
    public static readonly Color LeftTab2SelectColor = Color.FromRgb(0x3D4456);
    public static readonly Color LeftTab2NormalColor = Color.FromRgb(0xFFFFFF);
    public static readonly Color NAME_YELLOW = Color.FromRgb(0xFFDF4D);
    /// <summary>
    /// One step above pure black in each channel, so it does not compare equal to SYSTEM_GRAY.
    /// </summary>
    public static readonly Color BLACK_COLOR = Color.FromRgb(0x010101);
    public static readonly Color NEW_BLACK = Color.FromRgb(0x191D21);
    public static readonly Color BATTLE_HERO_UN_CHOOSE = Color.FromRgb(0xA0A0A0);
    public static readonly Color FriendOnLine = Color.FromRgb(0x62C24C);
    public static readonly Color FriendOffLine = Color.FromRgb(0x929292);
    public static readonly Color NEW_LEFT_TAB = Color.FromRgb(0x4F6139);
    public static readonly Color NORMALWHITE = Color.FromRgb(0xEFEDE1);
    public static readonly Color NORMALBLUE = Color.FromRgb(0x59FFFF);
    public static readonly Color NORMALORANGE = Color.FromRgb(0xFF7200);
    public static readonly Color NORMAL_LITTLE_YELLOW = Color.FromRgb(0x94785E);
    public static readonly Color NORMAL_TITLE = Color.FromRgb(0xA37C59);
    public static readonly Color MAIN_CONTENT_TEX = Color.FromRgb(0xAA6222);
    public static readonly Color BUTTON_YELLOW = Color.FromRgb(0xAA6222);
    public static readonly Color BUTTON_GREEN = Color.FromRgb(0x2F8A0C);
    public static readonly Color BUTTON_RED = Color.FromRgb(0xAF2B2B);
    public static readonly Color TAB_CHOOSE = Color.FromRgb(0xEFEDE1);
    public static readonly Color TAB_UNCHOOSE = Color.FromRgb(0xA37C59);
    /// <summary>
    /// The TAB_H pair is the TAB pair reversed: A37C59 marks the chosen tab here and the unchosen
    /// one there.
    /// </summary>
    public static readonly Color TAB_H_CHOOSE = Color.FromRgb(0xA37C59);
    public static readonly Color TAB_H_UNCHOOSE = Color.FromRgb(0xEFEDE1);
    public static readonly Color FinishConditionColor = Color.FromRgb(0x91FF96);
    public static readonly Color UnFinishConditionColor = Color.FromRgb(0xEE4B41);
    public static readonly Color UnFinishConditionFlashColor = Color.FromRgb(0xF5EFFF);
    public static readonly Color GreenConditionColor = Color.FromRgb(0x62C24C);
    public static readonly Color GreenConditionEffectColor = Color.FromRgb(0x2F8A0C);
    public static readonly Color RedConditionColor = Color.FromRgb(0xEC9B9B);
    public static readonly Color RedConditionEffectColor = Color.FromRgb(0xAF2B2B);

    /// <summary>
    /// Codes for text markup, in the form of the QUALTY strings. Some repeat a Color above, as
    /// EFEDE1 does NORMALWHITE, but a like name is no proof: NEW_BLACK_HTML is 292830 while
    /// NEW_BLACK is 191D21.
    /// </summary>
    public const string NEW_WHITE_HTML = "EFEDE1";
    public const string NEW_YELLOW_HTML = "FFB256";
    public const string NEW_BLACK_HTML = "292830";
    public const string NORMAL_TITLE_HTML = "A37C59";
    public const string FinishConditionHTMLColor = "91FF96";
    public const string UnFinishConditionHtmlColor = "EE4B3E";
    public const string NEW_GREEN_HTML = "5CBF6E";

    /// <summary>
    /// OfQuality maps 1 to 6 onto index 0 to 5 and sends anything else to index 0: quality 3 gives
    /// C477FF, while 0 and 7 both give 6EE5A8. An unknown quality therefore shows as the lowest and
    /// does not throw.
    /// </summary>
    public static Color getQualityColorColor(int quality) => OfQuality(COLOR_QUALTYS, quality);

    /// <summary>
    /// Falls back as getQualityColorColor does, to 37A36C for a quality outside 1 to 6.
    /// </summary>
    public static Color getQualityBgColorColor(int quality) => OfQuality(COLOR_BG_QUALTYS, quality);

    /// <summary>
    /// Reads the item backgrounds, with 2AA15F as the fallback.
    /// </summary>
    public static Color GetItemQualityBgColorColor(int quality) => OfQuality(ITEM_COLOR_BG_QUALTYS, quality);

    /// <summary>The markup code of a quality, which has to be one of the six.</summary>
    public static string getQualityColor(int quality) => QUALTYS[quality - 1];

    /// <summary>The entry of a quality, or that of the lowest for one that does not exist.</summary>
    internal static T OfQuality<T>(T[] table, int quality) => table[quality >= 1 && quality <= table.Length ? quality - 1 : 0];
}
