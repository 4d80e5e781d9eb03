/// <summary>Paths, ids and kinds of the scenes.</summary>
public static class SceneDefine
{
    public const string LOGIN_PATH = "Scenes/LoginScene";
    public const string NORMAL_SCENE_PATH = "Scenes/NormalScene";
    public const string COLLISION_COLLIDER = "Collision";
    public const string MAINLIGHT = "MainLight";
    /// <summary>
    /// The ids don't follow the order of SceneMapType and can't be turned into one by arithmetic.
    /// </summary>
    public const int SCENE_ID_LOGIN = 10000;
    public const int SCENE_ID_HOUSE = 10020;
    public const int SCENE_ID_TOWN = 10010;
    public const int SCENE_ID_HIDEBALL = 100001;
    public const int SCENE_ID_CAROUSEL = 100002;

    /// <summary>
    /// NULL is -1, so a field left at 0 is not NULL and matches no member; set it explicitly.
    /// </summary>
    public enum SceneMapType
    {
        NULL = -1,
        WORLD = 1,
        HOUSE = 2,
        PLAYER_ROOM = 3,
        HIDEBALL = 4,
        TOWN = 5,
        MINI_GMAE = 6,
    }
}
