using NLua;

namespace Purrlieu.Engine.Scripting;

/// <summary>A table of a script: the globals, or one script's own scope.</summary>
public sealed class ScriptTable
{
    private readonly ScriptEnvironment scripts;

    internal ScriptTable(ScriptEnvironment scripts, LuaTable table) => (this.scripts, Table) = (scripts, table);

    internal LuaTable Table { get; }

    /// <summary>The value of a name as the given type, a function as any kind of delegate; the default for nil.</summary>
    public T? Get<T>(string name) => scripts.Enter(() => (T?)ScriptValues.Convert(scripts, Table[name], typeof(T)));

    public void Set(string name, object? value) => scripts.Enter(() => Table[name] = value);
}

/// <summary>A compiled script text.</summary>
public sealed class ScriptChunk
{
    private readonly ScriptEnvironment scripts;
    private readonly LuaFunction function;

    internal ScriptChunk(ScriptEnvironment scripts, LuaFunction function) => (this.scripts, this.function) = (scripts, function);

    /// <summary>Runs it with a table as its globals.</summary>
    public void Run(ScriptTable scope) => scripts.Call(function, [scope.Table]);
}
