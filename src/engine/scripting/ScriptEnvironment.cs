namespace Purrlieu.Engine.Scripting;

/// <summary>A Lua runtime with its global table.</summary>
public sealed class ScriptEnvironment : IDisposable
{
    public void DoString(string chunk, string chunkName) { } // TODO(scripting)

    public void AddLoader(Func<string, byte[]?> loader) { } // TODO(scripting)

    public void Dispose() { } // TODO(scripting)
}
