namespace Purrlieu.Engine;

/// <summary>The objects that are to be destroyed at the end of this frame or a later one.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject Target, double Due)> waiting = [];

    public static void Schedule(EngineObject target, float delay) => waiting.Add((target, Clock.FrameTime + delay));

    public static void RunDue()
    {
        var kept = 0;

        // Destroy hooks may add to the list; what they add goes in this frame too.
        for (var i = 0; i < waiting.Count; i++)
        {
            var entry = waiting[i];
            if (entry.Due <= Clock.FrameTime)
                Log.Guard(entry.Target, static target => target.DestroyNow());
            else if (!entry.Target.IsDestroyed)
                waiting[kept++] = entry;
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    public static void Clear() => waiting.Clear();
}
