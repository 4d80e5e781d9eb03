/// <summary>Lets scripts add the components that scripts drive.</summary>
public static class LuaUtils
{
    public static BaseLuaWnd AddLuaWnd(SceneObject go) => go.Add<BaseLuaWnd>();

    public static QeBaseLuaCell AddLuaBaseCell(SceneObject go) => go.Add<QeBaseLuaCell>();

    public static BaseLuaBehaviour AddLuaBaseBehaviour(SceneObject go) => go.Add<BaseLuaBehaviour>();
}
