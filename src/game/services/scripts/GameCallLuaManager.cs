/// <summary>The game's side of the bridge to its scripts.</summary>
public class GameCallLuaManager : BaseManager<GameCallLuaManager>
{
    private readonly Dictionary<string, ScriptChunk> m_cacheLuaFuncs = [];

    /// <summary>The scripts' table of windows. Looked up each time, since a restart replaces the environment.</summary>
    public static Func<string, string[]?>? LuaWndTemplatePath =>
        GameStart.Instance != null ? GameStart.Instance.luaenv?.Globals.Get<Func<string, string[]?>>("getLuaWndTemplatePath") : null;

    internal static string ResourceRoot => $"Assets/{AppConfig.RESOURCE_FOLDER}";

    internal static ScriptEnvironment Scripts => GameStart.Instance.luaenv ?? throw new ScriptException("The scripts are not running");

    /// <summary>Runs a text with a table as its globals. A name is compiled once, whatever text comes with it later.</summary>
    public void DoString(string chunk, string chunkName, ScriptTable env)
    {
        if (!m_cacheLuaFuncs.TryGetValue(chunkName, out var compiled))
            m_cacheLuaFuncs[chunkName] = compiled = Scripts.Compile(chunk, chunkName);

        compiled.Run(env);
    }

    /// <summary>Loads a text at once, by its path with or without the resource folder in front.</summary>
    public TextAsset? LoadAssetAtPath(string path) =>
        Global.assetMgr.getResourceDirectly(path.StartsWith(ResourceRoot, StringComparison.Ordinal) ? path[ResourceRoot.Length..] : path) as TextAsset;

    /// <summary>Runs a script of the content in a scope of its own, in which "self" is the component that it drives.</summary>
    internal (TextAsset Script, ScriptTable Scope) RunFor(Component self, string name)
    {
        var script = LoadAssetAtPath($"{ResourceRoot}Prefabs/UI/Logic/LuaScripts/{name}.lua.txt") is var found && found != null
            ? found
            : throw new ScriptException($"There is no script \"{name}\"");
        var scope = Scripts.NewScope();
        scope.Set("self", self);
        DoString(script.Text, name, scope);
        return (script, scope);
    }
}
