/// <summary>Life-cycle states, kinds and marker nodes of effects.</summary>
public static class EffectDefine
{
    /// <summary>
    /// The numbers are labels, not a progression: 4 is absent and LOADED_TOCACHE is 103, above END
    /// at 6. Compare states for equality, not with less or greater.
    /// </summary>
    public const int LOADING = 1;
    public const int LOADED = 2;
    public const int LOADED_TOPLAY = 3;
    public const int LOADED_TOCACHE = 103;
    public const int RUNNING = 5;
    public const int END = 6;
    public const int RUBBISH = 7;
    public const int PAUSE = 8;
    public const int CACHED = 9;
    public const int CACHED_WAITPLAY = 10;
    public const string UI_DIANJI_ONCE = "UI_dianji";
    /// <summary>
    /// Same effect as UI_DIANJI_ONCE, so the name can't show whether it is to play once or keep on.
    /// </summary>
    public const string UI_DIANJI_KEEP = "UI_dianji";
    /// <summary>
    /// Begins with the whole of UIEFFECT_CODE_LASER, as the billboard point does with
    /// EFFECT_BILLBOARD; match full names, or a marker is taken for the other.
    /// </summary>
    public const string UIEFFECT_CODE_LASER_POINT = "code_tag_laser_point";
    public const string UIEFFECT_CODE_LASER = "code_tag_laser";
    public const string UIEFFECT_SHOW_LEVEL = "code_tag_level";
    public const string EFFECT_BILLBOARD = "code_tag_billboard";
    public const string EFFECT_BILLBOARD_POINT = "code_tag_billboard_p";

    public enum EffectPosType
    {
        BODY = 1,
        WORLD = 2,
        UI = 3,
    }

    public enum EffectShowType
    {
        NORMAL = 1,
        LINE = 2,
        LEVEL = 3,
    }

    public enum EffectUIEffectType
    {
        ICON = 1,
        BTN = 2,
        BOX = 3,
        SEND_FOOD = 4,
    }

    public enum VitroEffectNeedMove
    {
        NOTMOVE = 1,
        MOVE = 2,
    }
}
