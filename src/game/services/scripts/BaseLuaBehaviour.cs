/// <summary>A component whose behaviour is a script.</summary>
public class BaseLuaBehaviour : BaseBehaviour
{
    private TextAsset? m_luaScript;
    private ScriptTable? m_scriptEnv;
    private Action? luaUpdate;
    private Action? luaOnDestroy;

    /// <summary>
    /// Binds the script's functions after its text has run, since running it is what defines them
    /// in the scope. A missing script throws before any field is set.
    /// </summary>
    public void SetLuaScripte(string luascript)
    {
        (m_luaScript, m_scriptEnv) = GameCallLuaManager.Instance.RunFor(this, luascript);
        luaUpdate = m_scriptEnv.Get<Action>("Update");
        luaOnDestroy = m_scriptEnv.Get<Action>("OnDestroy");
    }

    protected override void OnUpdate() => luaUpdate?.Invoke();

    /// <summary>
    /// The script's handler goes first, while the base has not yet torn anything down.
    /// </summary>
    protected override void _OnDestroy()
    {
        luaOnDestroy?.Invoke();
        base._OnDestroy();
    }
}
