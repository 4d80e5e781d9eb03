/// <summary>Button names and display modes of the main screen.</summary>
public static class MainUIDefine
{
    public const string MENU_LIST_BTN = "menu_list_btn";
    public const string CHAT_NOTICE_BTN = "chat_notice_btn";
    public const string SEVEN_CHECK_IN_BTN = "seven_check_in_btn";
    public const string PETWORK_BTN = "petwork_btn";
    public const string EVERQUEST_BTN = "everquest_btn";
    /// <summary>
    /// The text has no underscore between "month" and "sign", unlike the constant's own name, so it
    /// can't be derived from that name.
    /// </summary>
    public const string MONTH_SIGN_BTN = "monthsign_btn";

    /// <summary>
    /// Numbering starts at 1, so an unset value matches no mode.
    /// </summary>
    public enum MainUIShowType
    {
        NORMAL = 1,
        WITHOUT_TOUCHAREA = 2,
        WITHOUT_NORMAL_ANDJUMP = 3,
        WITHOUT_NORMAL = 4,
        TAKE_PHOTE = 5,
    }
}
