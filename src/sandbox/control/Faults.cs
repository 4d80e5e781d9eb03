using System.Collections.Concurrent;

namespace Purrlieu.Sandbox;

/// <summary>The faults that a test has injected, by target: the start of an HTTP path, or a name that a service gives itself.</summary>
[Service]
public sealed class Faults
{
    private readonly ConcurrentDictionary<string, Fault> byTarget = [];

    /// <summary>The fault of the longest target that <paramref name="name"/> starts with.</summary>
    public Fault? For(string name) => byTarget
        .Where(entry => name.StartsWith(entry.Key, StringComparison.Ordinal))
        .OrderByDescending(entry => entry.Key.Length)
        .Select(entry => entry.Value)
        .FirstOrDefault();

    public void Inject(string target, Fault fault)
    {
        byTarget.TryGetValue(target, out var earlier);
        byTarget[target] = fault;
        earlier?.Lift.TrySetResult();
    }

    public void Lift(string target)
    {
        if (byTarget.TryRemove(target, out var fault))
            fault.Lift.TrySetResult();
    }
}
