// Which windows behave in which way. Scripts may replace any list, so none is cached.
public static partial class WndNameDefine
{
    /// <summary>Never move the tutorial on.</summary>
    public static string[] GUIDE_IGNORE_ON_WND_OPENED = [GUIDE_WND_NAME, SCENARIOTALK_WND_NAME, SCENARIO_OPTION_WND];

    /// <summary>Open and close with the pop-up sounds.</summary>
    public static string[] WNDS_PLAY_POP_WND_SOUND = [];

    /// <summary>Open and close in silence.</summary>
    public static string[] WNDS_DONT_PLAY_OPEN_WND_SOUND = [LOGINBG, LOGIN, COMMON_DIALOG];

    /// <summary>Close without a purge of unused assets.</summary>
    public static string[] WNDS_HIDE_NEEDNOT_UNLOAD = [];

    /// <summary>Hide the world, the main screen and all earlier windows.</summary>
    public static string[] WNDS_FULL_SCREEN =
    [
        PET_INTERACTIVE_WND, GASHAPON_DRAWSUC_WND, CHOOSEROLE_WND, CHOOSE_PRESETCLOTH_WND, CHANGEFACE_WND,
        CLOTH_CHANGECLOTH_WND, CLOTH_CHANGECLOTHANDFACE_WND, PET_CHANGE_CLOTH_WND, CLOTH_BUY_WND, PET_CLOTH_BUY_WND,
    ];

    /// <summary>Hide the main screen.</summary>
    public static string[] WNDS_HIDEMAINUI_SCREEN = [SHOOTING_UI];

    /// <summary>Hide the other people in the world.</summary>
    public static string[] WNDS_HIDEPLAYER = [SCENARIOTALK_WND_NAME];

    /// <summary>Shrink when the player closes them.</summary>
    public static string[] WNDS_CLOSE_EFFECTS = [NOTICE];

    /// <summary>Grow and fade in.</summary>
    public static string[] WNDS_OPEN_EFFECTS = [NOTICE, LOGINRegist];

    /// <summary>Pop in and out with the shared animation.</summary>
    public static string[] WNDS_OPEN_ANIMATION = [COMMON_DIALOG, TOP_DIALOG];

    /// <summary>Scale only their effect object in and out.</summary>
    public static string[] WNDS_OPEN_SCALE_EFFECTS = [];

    /// <summary>Grow and fade in after a moment.</summary>
    public static string[] TIPS_OPEN_EFFECTS = [];

    /// <summary>Let clicks through to what lies below; a story's answers leave its Skip button within reach.</summary>
    public static string[] WNDS_UNNEED_COLLIDER =
    [
        FISHING_UI, HIDEBALL_MATCH_WND, MINIGAME_MATCH_WND, ROLEINTERACTIVEASK_WND, FAMILY_INVITEASK_WND, SCENARIO_OPTION_WND,
    ];

    /// <summary>Get a hit box of their own size as well.</summary>
    public static string[] WNDS_ADDAUTO_COLLIDER = [COMMON_DIALOG];

    /// <summary>
    /// Close on a click outside. A party's result comes up over whatever the host has open, so a tap beside it, meant for the
    /// window below, closes it rather than vanish into its background.
    /// </summary>
    public static string[] WNDS_CLOSE_COLLIDER =
    [
        NOTICE, HONGBAO_WND, FISHING_REWARD_WND, MINIGAME_CHOOSE_WND, BOX_REWARD_SUCCESS_WND,
        BOX_REWARD_SUCCESS_SPECIAL_WND, PETWORK_REWARD_WND, CHARGE_SUC_WND, MONTH_SIGN_WND, PARTY_RESULT_WND,
    ];

    /// <summary>Stay open on the way back to the main screen.</summary>
    public static string[] WNDS_SCENE_UI_WND = [];

    /// <summary>Stay open when the scene changes.</summary>
    public static string[] WNDS_SCENE_CHANGE_UN_CLOSE_WND =
    [
        HIDEBALL_MATCH_WND, MINIGAME_MATCH_WND, FAMILY_INVITEASK_WND, SOCIAL_WND,
    ];

    /// <summary>Never get the dark mask.</summary>
    public static string[] WNDS_UNBLACK_SCRREN =
    [
        LOGIN, LOGINBG, HOUSE_CHOOSE_WND, FISHING_UI, HIDEBALL_MATCH_WND, MINIGAME_MATCH_WND, ROLEINTERACTIVEASK_WND,
        SHOOTING_UI, FAMILY_INVITEASK_WND, FAMILY_CREATESUC_WND,
    ];

    /// <summary>Switch the mask off below them, if they do not get it themselves.</summary>
    public static string[] WNDS_SELF_BLACK_SCRREN = [COMMON_DIALOG, TOP_DIALOG];

    /// <summary>
    /// Questions from another player, which wait for an answer against a clock: while one is up, the windows under it, and
    /// those that open meanwhile, wait out of sight below it.
    /// </summary>
    public static string[] WNDS_ASK_ALONE = [FAMILY_CREATERECV_WND, FAMILY_INVITEASK_WND];

    /// <summary>Open one at a time, each waiting its turn.</summary>
    public static string[] WNDS_SORT_OPEN = [];

    /// <summary>Stand on a blurred snapshot.</summary>
    public static string[] WNDS_BLUR_SCRREN = [];

    /// <summary>Tear the picture away when they open over a full-screen window.</summary>
    public static string[] WNDS_TEARNING_SCRREN = [];

    /// <summary>Always blur the world, even while it is hidden.</summary>
    public static string[] WNDS_MUST_MAIN_BLUR_SCRREN = [];

    /// <summary>Music, by window, that replaces the scene's while the window is open.</summary>
    public static Dictionary<string, string> WndBgSound = [];
}
