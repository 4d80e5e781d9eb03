/*
 * Runs the fixed-step, update and late-update hooks of live components, calling only those whose
 * type overrides the hook. JoinFrames queues a component that has not started; the next run of any
 * hook first calls OnStarted, then enters the component in the lists its type needs. LeaveFrames
 * blanks its places without moving the others, so that callbacks can add and remove components
 * during a run, and the gaps close when that list next runs.
 */
using System.Reflection;

namespace Purrlieu.Engine;

public abstract partial class Component
{
    private static readonly Dictionary<Type, HookList[]> listsByType = [];
    private static readonly Queue<Component> starting = new();
    private static readonly HookList fixedSteps = new(nameof(OnFixedStep));
    private static readonly HookList updates = new(nameof(OnUpdate));
    private static readonly HookList lateUpdates = new(nameof(OnLateUpdate));

    private HookList[]? lists;
    private HookPlaces places;
    private bool started;
    private bool inFrames;

    private interface IHook
    {
        static abstract void Call(Component component);
    }

    internal static void RunFixedSteps() => fixedSteps.Run<FixedStepHook>();

    internal static void RunUpdates() => updates.Run<UpdateHook>();

    internal static void RunLateUpdates() => lateUpdates.Run<LateUpdateHook>();

    private static void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            if (component.IsLive && !component.started)
            {
                // Set before the callback, so that a join from inside OnStarted enters the lists
                // instead of queueing again, and a second entry in the queue is skipped.
                component.started = true;
                Log.Guard(component, static self => self.OnStarted());
                component.JoinFrames();
            }
        }
    }

    private static HookList[] ListsOf(Type type)
    {
        // Reflection runs once per type; later components of the type share the array, which is
        // empty when it overrides no hook.
        if (!listsByType.TryGetValue(type, out var found))
            listsByType[type] = found = Array.FindAll([fixedSteps, updates, lateUpdates], list => list.IsOverriddenBy(type));

        return found;
    }

    private void JoinFrames()
    {
        if (!started)
        {
            starting.Enqueue(this);
        }
        else if (IsLive && !inFrames)
        {
            inFrames = true;
            foreach (var list in lists ??= ListsOf(GetType()))
                list.Add(this);
        }
    }

    private void LeaveFrames()
    {
        if (inFrames)
        {
            inFrames = false;
            foreach (var list in lists!)
                list.Remove(this);
        }
    }

    /// <summary>
    /// One index per HookList, so the length must match the number of lists made, which take slots
    /// 0, 1 and 2.
    /// </summary>
    [System.Runtime.CompilerServices.InlineArray(3)]
    private struct HookPlaces
    {
        private int first;
    }

    private struct FixedStepHook : IHook
    {
        public static void Call(Component component) => component.OnFixedStep();
    }

    private struct UpdateHook : IHook
    {
        public static void Call(Component component) => component.OnUpdate();
    }

    private struct LateUpdateHook : IHook
    {
        public static void Call(Component component) => component.OnLateUpdate();
    }

    /// <summary>The live components that override one hook, in order of arrival. Leavers make holes until the next run.</summary>
    private sealed class HookList(string hookName)
    {
        private static int made;

        private readonly int slot = made++;
        private Component?[] members = new Component?[16];
        private int count;
        private bool hasHoles;

        // The array that a run goes through, which may be left behind while a callback adds so many that it grows.
        private Component?[]? running;

        /// <summary>
        /// GetMethod finds the most derived version, so the declaring type is Component itself only
        /// when nothing overrides the hook.
        /// </summary>
        public bool IsOverriddenBy(Type type) =>
            type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [])?.DeclaringType
                != typeof(Component);

        public void Add(Component component)
        {
            if (count == members.Length)
                Array.Resize(ref members, count * 2);

            component.places[slot] = count;
            members[count++] = component;
        }

        public void Remove(Component component)
        {
            var place = component.places[slot];
            members[place] = null;
            // If the list has grown since the run began, the run still reads the old array, so the
            // leaver must vanish there too. One added after the growth may lie past its end.
            if (running != null && place < running.Length)
                running[place] = null;
            hasHoles = true;
        }

        public void Run<THook>()
            where THook : struct, IHook
        {
            // Starting comes first so that newcomers count towards end and get the hook in this
            // same run. Those that a callback adds lie past end and wait for the next.
            RunStarts();
            CloseHoles();
            var outer = running;
            (running, var next, var end) = (members, 0, count);
            while (next < end)
            {
                // Guarding the run rather than each call keeps the loop tight; it goes on behind the one that failed.
                try
                {
                    RunFrom<THook>(running.AsSpan(0, end), ref next);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }

            running = outer;
        }

        private static void RunFrom<THook>(Span<Component?> all, ref int next)
            where THook : struct, IHook
        {
            for (var i = next; i < all.Length; i++)
            {
                // Moved on before the call: if index 4 throws, Run logs it and resumes at 5
                // instead of calling the same component again.
                next = i + 1;
                if (all[i] is { } component)
                    THook.Call(component);
            }
        }

        private void CloseHoles()
        {
            if (!hasHoles)
                return;

            hasHoles = false;
            // Order is kept: A, hole, C becomes A, C, with C's place going from 2 to 1 and count
            // from 3 to 2.
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                if (members[i] is { } member)
                {
                    member.places[slot] = kept;
                    members[kept++] = member;
                }
            }

            Array.Clear(members, kept, count - kept);
            count = kept;
        }
    }
}
