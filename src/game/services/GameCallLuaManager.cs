/// <summary>The game's side of the bridge to its scripts.</summary>
public class GameCallLuaManager : BaseManager<GameCallLuaManager>
{
    public static Func<string, string[]?>? LuaWndTemplatePath => null; // TODO(services)

    public TextAsset? LoadAssetAtPath(string path) => null; // TODO(services)
}
