/// <summary>The reasons for which a loading screen or waiting mask shows.</summary>
public static class LoadingDefine
{
    public const string LOADING_TYPE_NORMAL = "Common_notice_text_00010";
    public const string LOADING_TYPE_INIT = "Common_notice_text_00015";
    public const string LOADING_TYPE_CONNECT = "Common_notice_text_00020";

    public enum LoadingType
    {
        MSG = 1,
        CHANGE_SCENE = 2,
        CONNECT_SERVER = 3,
        JOIN_GAME = 4,
        OPEN_WND = 5,
        SERVER_INFO = 6,
        LOAD_FIELD = 7,
        TCP_CONNECT = 8,
        BUILDING_LOAD = 9,
        GUILDBATTLE_RESLOAD = 10,
        WIAIACTION = 11,
        CHARGE = 12,
    }
}
