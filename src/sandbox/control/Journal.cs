using System.Collections.Concurrent;

namespace Purrlieu.Sandbox;

/// <summary>What the sandbox was asked, oldest first. Kept only while tests control it.</summary>
[Service]
public sealed class Journal(SandboxOptions options)
{
    private readonly ConcurrentQueue<string> entries = [];

    public IEnumerable<string> Entries => entries;

    public void Note(string entry)
    {
        if (options.Control)
            entries.Enqueue(entry);
    }
}
