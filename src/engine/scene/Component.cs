using System.Collections;

namespace Purrlieu.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. It pays only for the hooks that it overrides.</summary>
public abstract partial class Component : EngineObject
{
    private bool enabled = true;

    /// <summary>The object that carries it; set before any hook runs, but after the constructor.</summary>
    public SceneObject Node { get; internal set; } = null!;

    public override string Name
    {
        get => Node?.Name ?? "";
        set => Node.Name = value;
    }

    [Stored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the tree.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Runs the first step at once. The routine dies when the object is deactivated, but not with a mere disabling.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routine.StopAll(this);

    /// <summary>Runs once, as soon as the object is active, even if the component is disabled; stored members are filled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first per-frame hook.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs only if <see cref="OnCreated"/> has.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The object or one of its ancestors got another parent while the component stayed live.</summary>
    protected virtual void OnParentChanged()
    {
    }

    protected virtual void OnPaused(bool paused)
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    protected virtual void OnQuitting()
    {
    }
}
