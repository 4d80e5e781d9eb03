namespace Purrlieu.Engine.Tests;

/// <summary>Writes down its hooks, and lets a test act inside any of them.</summary>
public sealed class Probe : Component
{
    private readonly List<string> calls = [];

    public Action<string>? Inside { get; set; }

    /// <summary>The hooks that ran since the last time of asking.</summary>
    public string Take()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void OnFixedStep() => Note("step");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Hear(string text) => Note(text);

    private void Note(string hook)
    {
        calls.Add(hook);
        Inside?.Invoke(hook);
    }
}
