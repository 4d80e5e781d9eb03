using System.Reflection;
using System.Text;
using NLua;
using NLua.Exceptions;

namespace Purrlieu.Engine.Scripting;

/// <summary>A script did not compile or failed while it ran; the message names the chunk and the line.</summary>
public sealed class ScriptException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>A Lua runtime whose scripts reach the engine and the given assemblies. Any thread may call in, between frames.</summary>
public sealed class ScriptEnvironment : IDisposable
{
    private readonly Lua lua = new();
    private readonly List<Func<string, byte[]?>> loaders = [];
    private readonly PatchSlots slots;
    private readonly LuaFunction newScope;
    private int callDepth;

    public ScriptEnvironment(params Assembly[] assemblies)
    {
        lua.State.Encoding = Encoding.UTF8;
        var classes = new ScriptClasses([.. assemblies, typeof(ScriptEnvironment).Assembly, typeof(Vector3).Assembly]);
        slots = new PatchSlots(this, classes);
        using var prelude = new StreamReader(typeof(ScriptEnvironment).Assembly.GetManifestResourceStream("prelude.lua")!);
        var made = lua.LoadString(prelude.ReadToEnd(), "=prelude")
            .Call(classes, slots, (Func<string, string?>)FindModule, (Action<string>)Log.Info);
        (Globals, newScope) = (new(this, (LuaTable)made[0]), (LuaFunction)made[1]);
        Loop.Resetting += Dispose;
    }

    public ScriptTable Globals { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Runs a text among the globals. A failure is logged and answered with false.</summary>
    public bool DoString(string chunk, string chunkName)
    {
        try
        {
            Compile(chunk, chunkName).Run(Globals);
            return true;
        }
        catch (ScriptException failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    /// <summary>Compiles a text that can then be run in any number of scopes.</summary>
    public ScriptChunk Compile(string chunk, string chunkName) =>
        // A local, unlike the chunk's one upvalue, is made anew by each run, so every closure keeps the scope it was made in.
        new(this, Enter(() => lua.LoadString($"local _ENV = ...; {chunk}", $"={chunkName}"))!);

    /// <summary>A table for a script's own names, which falls back on the globals.</summary>
    public ScriptTable NewScope() => new(this, (LuaTable)Call(newScope, [])[0]!);

    /// <summary>Adds a source for <c>require</c>: it gives a module's UTF-8 text, or null.</summary>
    public void AddLoader(Func<string, byte[]?> loader) => loaders.Add(loader);

    /// <summary>Clears every patch; functions that were handed out do nothing from here on.</summary>
    public void Dispose()
    {
        lock (Loop.Gate)
        {
            if (!IsDisposed)
            {
                IsDisposed = true;
                Loop.Resetting -= Dispose;
                slots.ClearAll();
                CloseOnceIdle();
            }
        }
    }

    internal object?[] Call(LuaFunction function, object?[] arguments) => Enter(() => function.Call(arguments)) ?? [];

    /// <summary>The one way into the runtime.</summary>
    internal T? Enter<T>(Func<T> work)
    {
        lock (Loop.Gate)
        {
            if (IsDisposed)
                return default;

            callDepth++;
            try
            {
                return work();
            }
            catch (LuaScriptException failure)
            {
                var cause = failure.InnerException?.GetBaseException();
                throw new ScriptException($"{failure.Source}{(cause ?? failure).Message}", cause);
            }
            finally
            {
                callDepth--;
                CloseOnceIdle();
            }
        }
    }

    /// <summary>A script may itself cause the disposal, and closing the runtime under it would crash the process.</summary>
    private void CloseOnceIdle()
    {
        if (IsDisposed && callDepth == 0)
            lua.Dispose();
    }

    private string? FindModule(string name) =>
        loaders.Select(loader => loader(name)).FirstOrDefault(text => text is not null) is { } bytes
            ? Encoding.UTF8.GetString(bytes)
            : null;
}
