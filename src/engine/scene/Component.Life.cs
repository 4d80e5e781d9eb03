/*
 * Drives a component's hooks from the state of its object. Refresh compares what should be live
 * with IsLive and runs the creation, enable or disable hook that the difference calls for. Finish
 * ends that life through the same Refresh. Hooks run inside Log.Guard, so one that throws is
 * logged and the steps after it still run.
 */
namespace Purrlieu.Engine;

public abstract partial class Component
{
    private bool created;
    private bool finished;

    internal int RunningRoutines;

    internal bool CanRunRoutines => !IsDying && Node.ActiveInTree;

    /// <summary>Brings the component in line with its object. Hooks may change either, so every step looks again.</summary>
    internal void Refresh()
    {
        if (!CanRunRoutines)
        {
            StopAllRoutines();
        }
        else if (!created)
        {
            // Set before the hook, so that a nested Refresh, as when OnCreated sets Enabled,
            // cannot run it twice.
            created = true;
            Log.Guard(this, static self => self.OnCreated());
        }

        var live = created && enabled && Node.ActiveInTree && !IsDying;
        if (live == IsLive)
            return;

        // Stored before the hooks: if OnEnabled sets Enabled to false, the nested Refresh finds
        // true against false and runs OnDisabled.
        IsLive = live;
        if (live)
        {
            JoinFrames();
            Log.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            LeaveFrames();
            Log.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void NotifyParentChanged()
    {
        if (IsLive)
            Log.Guard(this, static self => self.OnParentChanged());
    }

    /// <summary>Runs the last hooks, while the component still differs from null; false if they have run before.</summary>
    internal bool Finish()
    {
        if (finished)
            return false;

        // With IsDying set, Refresh stops the routines and takes a live component through
        // OnDisabled before OnDestroyed.
        finished = IsDying = true;
        Refresh();
        if (created)
            Log.Guard(this, static self => self.OnDestroyed());

        return true;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal static void NotifyPaused(bool paused) => NotifyAll(component => component.OnPaused(paused));

    internal static void NotifyFocus(bool focused) => NotifyAll(component => component.OnFocusChanged(focused));

    internal static void NotifyQuitting() => NotifyAll(component => component.OnQuitting());

    protected sealed override void Release()
    {
        // A component that was never added has no object to leave.
        if (Node is not null)
        {
            Finish();
            Node.Remove(this);
        }
    }

    private static void NotifyAll(Action<Component> hook)
    {
        // The list is a copy, as hooks may change the tree during the loop.
        foreach (var component in Scenes.Roots.SelectMany(root => root.GetAllBelow<Component>()).ToList())
        {
            // An earlier hook may have disabled or destroyed this one since the copy was made.
            if (component.IsLive)
                Log.Guard(component, hook);
        }
    }
}
