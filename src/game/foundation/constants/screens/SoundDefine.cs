/// <summary>File names of the sounds that code plays.</summary>
public static class SoundDefine
{
    /// <summary>
    /// The first three names carry no extension while the later ones end in ".mp3", so a caller
    /// can't treat both groups alike when it builds a path.
    /// </summary>
    public const string BATTLE_MISS_SOUND = "miss";
    public const string BATTLE_CALL_SOUND = "zhaohuan";
    public const string BATTLE_ABSORT_SOUND = "damage_absorb";
    public const string CLICKSOUND = "click.mp3";
    /// <summary>
    /// Plays the same file as CLICKSOUND; the separate name lets map clicks change on their own.
    /// </summary>
    public const string CLICKMAPSOUND = "click.mp3";
    public const string BACKSOUND = "back.mp3";
    public const string CLICK_OK = "click_ok.mp3";
    public const string CLICK_CANCEL = "click_cancel.mp3";
    public const string EXP_LOOP = "exp_loop.mp3";
    public const string EXP_LVUP = "exp_lvup.mp3";
    public const string ROTATE_CELL = "rotate_cell.mp3";
    public const string ADD_RESOURCE = "add_resource.mp3";
    public const string OPT_FAILED = "opt_failed.mp3";
    public const string POP_UI = "pop_ui.mp3";
    public const string POP_UI_CLOSE = "pop_ui_close.mp3";
    public const string OPEN_WND = "open_wnd.mp3";
    /// <summary>
    /// The file name differs from the constant's, so search for "xp_gain" when looking for uses of
    /// the sound.
    /// </summary>
    public const string PROGRESS_BAR_SOUND = "xp_gain.mp3";
    public const string TAB_CHANGE_SOUND = "tab.mp3";
    public const string SCROLL_CELL_SOUND = "scroll.mp3";
    /// <summary>
    /// Opening and closing have a file each, as do POP_UI and POP_UI_CLOSE; replace them as a pair.
    /// </summary>
    public const string WND_HEIGHT_OPEN_SOUND = "window_open.mp3";
    public const string WND_HEIGHT_CLOSE_SOUND = "window_close.mp3";
    public const string ERROR_NOTICE_SOUND = "error_notice.mp3";
    public const string NORMAL_NOTICE_SOUND = "notice.mp3";
    public const string REWARD_ITEMS = "reward_items.mp3";
    public const string BATTLE_WIN_01 = "win01.mp3";
}
