namespace Purrlieu.Engine.Scripting;

/// <summary>A Lua runtime with its global table.</summary>
public sealed class ScriptEnvironment
{
    public void DoString(string chunk, string chunkName) { } // TODO(scripting)
}
