/*
 * Runs the game's Lua scripts in one environment, held in luaenv. StartGame creates it, runs the
 * entry script and goes on to doStart, at the first start and after a restart alike. Modules that
 * scripts require later come through CustomMyLoader as UTF-8 bytes. At a restart OnUpdate calls
 * EndScripts before doRestart, so the scripts clean up before TearDown destroys the managers.
 */
using System.Text;

public partial class GameStart
{
    private const string EntryScript = "Prefabs/UI/Logic/Logic.lua.txt";
    private const string ModuleFolder = "Prefabs/UI/Logic/LuaScripts/";
    private const string ChunkName = "chunk";

    /// <summary>Null before the scripts first start, and during a restart.</summary>
    [NotStored]
    public ScriptEnvironment? luaenv;

    /// <summary>Runs the entry script in a new environment, and then starts the game.</summary>
    public void StartGame(bool isRestart)
    {
        luaenv?.Dispose();
        var scripts = luaenv = new ScriptEnvironment(typeof(GameStart).Assembly, typeof(kq_net.user_exit_c2s).Assembly, typeof(Proto.Iproto).Assembly);
        Global.assetMgr.getResource(EntryScript, asset =>
        {
            if (asset is not TextAsset entry)
            {
                GameLauncher.GiveUp($"The entry script {EntryScript} cannot be loaded.");
                return;
            }

            scripts.DoString(entry.Text, ChunkName);
            scripts.AddLoader(name => CustomMyLoader(ref name));
            Global.assetMgr.release(entry);
            doStart(isRestart);
        }, type: AssetType.NORMAL_ASSET);
    }

    /// <summary>The source of a script module, or null when there is none.</summary>
    public byte[]? CustomMyLoader(ref string fileName)
    {
        // The module "game_hook" is looked up as "Prefabs/UI/Logic/LuaScripts/game_hook.lua.txt".
        if (GameCallLuaManager.Instance.LoadAssetAtPath($"{ModuleFolder}{fileName}.lua.txt") is not { } module)
            return null;

        Global.assetMgr.ReleaseAtRestart(module);
        return Encoding.UTF8.GetBytes(module.Text);
    }

    private void EndScripts()
    {
        try
        {
            // The environment is disposed even when a clean-up script throws. The exception is
            // logged and goes no further, so a faulty script cannot stop the restart.
            using var scripts = luaenv;
            scripts?.DoString("unregist_hotfix()", ChunkName);
            scripts?.DoString("require 'game_hook'.on_clean()", ChunkName);
        }
        catch (Exception e)
        {
            LoggerHelper.Except(e);
        }

        luaenv = null;
    }
}
