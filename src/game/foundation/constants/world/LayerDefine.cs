/// <summary>Names of the scene layers.</summary>
public static class LayerDefine
{
    /// <summary>
    /// These names have to match the engine's layer list letter for letter; a misspelt one still
    /// compiles and fails only when it is looked up.
    /// </summary>
    public const string DEFAULT = "Default";
    public const string UI = "UI";
    public const string CHARACTER = "Character";
    public const string OTHER_CHARACTOR = "Other_Character";
    public const string CHARACTER_EFFECT = "CharacterEffect";
    public const string UI_MODEL = "UIModel";
    public const string UI_EFFECT = "UIEffect";
    public const string SCENE_REFRACTION = "SceneRefraction";
    public const string SCENE_EFFECT = "SceneEffect";
    /// <summary>
    /// The spelling "Ignor" is part of the layer's name here, in IGNOR_CAMERACOLLIDER and in the
    /// furniture layer below. Correcting it in code alone would break the match.
    /// </summary>
    public const string IGNOR_IN_MAINCAMERA = "Ignor_InMainCamera";
    public const string UNGROUND = "UnGround";
    public const string IGNOR_CAMERACOLLIDER = "Ignor_CameraCollider";
    public const string SLIGHT_SCENERY = "SlightScenery";
    public const string MAIN_PET = "MainPet";
    /// <summary>
    /// Written with an underscore, as "Other_Character" is, while "MainPet" has none.
    /// </summary>
    public const string OTHER_PET = "Other_Pet";
    public const string FOOT_IK = "FootIK";
    public const string NPC = "Npc";
    public const string ROOM_PLANE = "RoomPlane";
    public const string FURNITURE = "Furniture";
    public const string FURNITUREADNIGNORE_CAMERA = "FurnitureIgnor_CameraCollider";
    public const string CAR = "Car";
    public const string CAR_WHEEL = "CarWheel";
    public const string CANSHOOT = "CanShoot";
    public const string BUILDING_STORAGEUI_TAG = "Building";
}
