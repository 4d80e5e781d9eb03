/// <summary>States of a switchable thing in a scene, such as a door.</summary>
public static class SceneStateDefine
{
    public enum SceneStateType
    {
        CLOSE = 1,
        OPEN = 2,
    }
}
