/// <summary>Kinds of main screen, and the sprites of the chat tabs.</summary>
public static class UIDefine
{
    public const int NORMAL_UI = 1;
    public const int BATTLE_UI = 2;
    public const int UITYPE_MAINUI_SELF = 1;
    public const int UITYPE_HIDEBALL = 2;
    public const int UITYPE_MINIGAME = 3;
    public const string NORMAL_TAB_PATH = "liaotian_anniu";
    public const string SELECT_TAB_PATH = "liaotian_anniuxuanzhong";
}
