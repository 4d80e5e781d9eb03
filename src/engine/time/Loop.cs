using System.Collections.Concurrent;
using System.Reflection;

namespace Purrlieu.Engine;

/// <summary>The places in a frame at which the engine's systems run, in order.</summary>
public enum Phase
{
    Input,
    UIEvents,

    /// <summary>In each fixed step, after the components' hooks.</summary>
    Physics,

    /// <summary>After the fixed steps and before the updates: finished loads and requests become visible.</summary>
    Loading,

    /// <summary>After the updates and routines.</summary>
    Animation,

    /// <summary>After the late updates.</summary>
    CameraRig,
    Particles,
    Layout,
    Audio,
    Drawing,
}

/// <summary>Runs one frame at a time; the host decides when, and how much time has passed.</summary>
public static class Loop
{
    private const int DefaultFrameRate = 30;

    private static readonly List<Action>[] systems = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    private static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Raised by <see cref="Reset"/> once every object is gone, for systems to drop their state.</summary>
    public static event Action? Resetting;

    /// <summary>Held throughout each frame. Another thread takes it to use what belongs to the main one, such as the scripts.</summary>
    internal static Lock Gate { get; } = new();

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool QuitRequested { get; private set; }

    /// <summary>Adds a system for the life of the process; a static constructor is the usual place.</summary>
    public static void Add(Phase phase, Action system) => systems[(int)phase].Add(system);

    /// <summary>Runs an action on the main thread at the start of the next frame; callable from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>Posts a call of a method, taking one text or nothing, to every component of the named object that has it.</summary>
    public static void PostMessage(string objectName, string methodName, string text) =>
        Post(() => Deliver(objectName, methodName, text));

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static void NotifyPaused(bool paused) => Component.NotifyPaused(paused);

    public static void NotifyFocus(bool focused) => Component.NotifyFocus(focused);

    public static void NotifyQuitting() => Component.NotifyQuitting();

    public static void RunFrame(double seconds = Clock.FixedStep)
    {
        using var frame = Gate.EnterScope();
        Clock.BeginFrame(seconds);
        Run(Phase.Input);
        Input.BeginFrame();
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action);

        Run(Phase.UIEvents);
        while (Clock.NextFixedStep())
        {
            Component.RunFixedSteps();
            Run(Phase.Physics);
            Routine.ResumeAt(Wait.FixedStep);
        }

        Run(Phase.Loading);
        Component.RunUpdates();
        Routine.ResumeInUpdate();
        Run(Phase.Animation);
        Component.RunLateUpdates();
        for (var phase = Phase.CameraRig; phase <= Phase.Drawing; phase++)
            Run(phase);

        Routine.ResumeAt(Wait.EndOfFrame);
        Destruction.RunDue();
    }

    /// <summary>Destroys every object and returns the engine to its state at start.</summary>
    public static void Reset()
    {
        Scenes.DestroyEverything();
        Destruction.Clear();
        posted.Clear();
        Clock.Reset();
        Input.Reset();
        TargetFrameRate = DefaultFrameRate;
        QuitRequested = false;
        Resetting?.Invoke();
    }

    private static void Run(Phase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
            Log.Guard(list[i]);
    }

    private static void Deliver(string objectName, string methodName, string text)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var delivered = false;
        foreach (var component in SceneObject.FindInScene(objectName)?.GetAll<Component>() ?? [])
        {
            var type = component.GetType();
            if ((type.GetMethod(methodName, Any, [typeof(string)]) ?? type.GetMethod(methodName, Any, [])) is { } method)
            {
                delivered = true;
                object[] arguments = method.GetParameters().Length == 1 ? [text] : [];
                Log.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            }
        }

        if (!delivered)
            Log.Warning($"No object \"{objectName}\" takes the message \"{methodName}\"");
    }
}
