/// <summary>Kinds, speeds, bone names and shader names of creatures.</summary>
public static class CreatureDefine
{
    public const int TYPE_PLAYER = 1;
    public const int TYPE_PET = 2;
    public const int TYPE_PACKEG = 3;
    public const int TYPE_ENTITY = 4;
    public const int TYPE_CARRIER = 5;
    public const int SHOW_EFFECT_TYPE_NORMAL = 1;
    public const int SHOW_EFFECT_TYPE_ALWAYS = 2;
    public const float MOVE_LIKE_CREATURESPEED_SEC_M = 8f;
    public const float MOVE_SPEED_SEC_M = 5f;
    public const float MOVE_SPEED_SEC_MON = 3f;
    public const float MOVE_SPEED_SEC_MIN = 2f;
    public const float MOVE_SPEED_FORCESTOP_M = 4f;
    public const float MOVE_SPEED_JUMPY = 4f;
    /// <summary>
    /// If a pet moves at 6 while its player moves at MOVE_SPEED_SEC_M, 5, it gains 1 each second;
    /// equal speeds would leave a gap as wide as it was.
    /// </summary>
    public const float MOVE_PET_SPEED_SEC_M = 6f;
    public const int LOCATION_AREA_TOTAL = 2;
    /// <summary>
    /// The three bases lie 100 apart, so a number added to one of them has to stay below 100 to
    /// keep out of the next: 100 + 99 is 199, but 100 + 100 is already CreatureActionSegOther.
    /// </summary>
    public const int CreatureActionSeg = 100;
    public const int CreatureActionSegOther = 200;
    public const int CreatureActionSegOtherBe = 300;
    public const string HEAD_POS_NAME = "HeadPos";
    public const string BILLBOARD_POS_NAME = "BillBoardPos";
    public const string BONE_ROOT_NAME = "Bip001";
    /// <summary>
    /// Differs from DYNAMIC_CAMERA_NAME only in the case of the first letter, so a search that
    /// ignores case would mix up the two nodes.
    /// </summary>
    public const string BONE_CAMERA_NAME = "CameraPos";
    public const string SHADOW_NAME = "shadow";
    public const string DYNAMIC_CAMERA_NAME = "cameraPos";
    /// <summary>
    /// The space belongs to the bone's name; it doesn't separate a parent from a child.
    /// </summary>
    public const string BONE_SPINE_NAME = "Bip001 Spine1";
    public const string BONE_HEAD_NAME = "Head";
    public const string BONE_HEAD_TOUCH_NAME = "Neck_01";
    /// <summary>
    /// The pet's bone is "Neck" and the one above is "Neck_01", so a search by prefix would accept
    /// both.
    /// </summary>
    public const string BONE_PET_HEAD_TOUCH_NAME = "Neck";
    public const string BONE_TAIL_NAME = "tail_1";
    public const string BONE_TAIL_DEFAULT_HOLD_NAME = "pick_1";
    public const string BONE_FACE_RIGHT = "face_ctr_right";
    public const string BONE_FACE_LEFT = "face_ctr_left";
    public const string BONE_EARS_RIGHT = "Ears_1_R";
    public const string BONE_EARS_LEFT = "Ears_1_L";
    public const string BATTLE_CAMERA_NAME = "combatCameraPos";
    public const string CAMERA_FREELOOK_FOCUS = "cameraFocus";
    public const string CAMERA_FREELOOK_FOCUS_1 = "focus_1";
    public const string SHADER_CHARACTER_COMMON_NAME = "Osk/character/common";
    public const string SHADER_CHARACTER_COMMON_NAME2 = "Osk/character/character";
    public const string SHADER_CHARACTER_COMMON_TRANS_NAME = "Osk/character/character_transparent";
    public const string SHADER_CHARACTER_SELF_SHADOW = "Osk/character/character_selfshadow";
    public const string SHADER_CHARACTER_SELF_TRANS_SHADOW = "Osk/character/character_transparent_selfshadow";
    public const string SHADER_CHARACTER_NO_SHADOW = "Osk/character/character_noshadow";
    /// <summary>
    /// Added to SHADER_CHARACTER_COMMON_NAME2, this gives SHADER_CHARACTER_NO_SHADOW, and the next
    /// ending gives SHADER_CHARACTER_SELF_SHADOW. Rename the shaders and the endings together.
    /// </summary>
    public const string SHADER_NOSHADOW_ENDFIX = "_noshadow";
    public const string SHADER_SELFSHADOW_ENDFIX = "_selfshadow";
    /// <summary>
    /// Has no leading underscore, unlike the two endings above. In
    /// "character_transparent_selfshadow" it stands in the middle, so a test of the name's end
    /// doesn't find it there.
    /// </summary>
    public const string SHADER_TRANS_ENDFIX = "transparent";
    public const string SHADER_CHARACTER_DEAD_NAME = "Osk/character/fade";
    public const string SHADER_CHARACTER_HURT_NAME = "Osk/character/hurt";
    public const string SHADER_CHARACTER_OUTLINE_NAME = "Osk/character/out_line";
    public const string SHADER_CHARACTER_GHOST_NAME = "Osk/character/character_ghost";

    public enum CreatureActionType
    {
        Null = 0,
        Expression = 1,
        ACTION = 2,
    }

    public enum CreatureLocationArea
    {
        Ground = 0,
        Water = 1,
        Pool = 2,
    }

    /// <summary>
    /// An unset value reads as WOMEN, because that member is 0.
    /// </summary>
    public enum CreatureSexType
    {
        MEN = 1,
        WOMEN = 0,
    }
}
