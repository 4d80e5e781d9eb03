using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Purrlieu.Engine;

/// <summary>Keeps one object for each loaded path, also after its bundle has been unloaded.</summary>
internal sealed class AssetCache
{
    private readonly Dictionary<Key, EngineObject> loaded = [];

    public EngineObject? Find(Key key) => loaded.TryGetValue(key, out var asset) && !asset.IsDestroyed ? asset : null;

    public void Add(Key key, EngineObject asset) => loaded[key] = asset;

    public void Remove(Key key) => loaded.Remove(key);

    public void Clear() => loaded.Clear();

    /// <summary>Lets the collector tell which assets nothing else refers to, and destroys those.</summary>
    public void UnloadUnused()
    {
        var rescued = new ConcurrentQueue<(Key Key, EngineObject Asset)>();
        var watched = LetGo(rescued);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        foreach (var (key, reference) in watched)
        {
            if (reference.TryGetTarget(out var asset))
                loaded[key] = asset;
        }

        foreach (var (key, asset) in rescued)
        {
            if (!loaded.ContainsKey(key))
                asset.DestroyNow();
        }
    }

    // Not inlined, so that no local of it keeps an asset alive during the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(Key, WeakReference<EngineObject>)> LetGo(ConcurrentQueue<(Key, EngineObject)> rescued)
    {
        List<(Key, WeakReference<EngineObject>)> watched = [];
        foreach (var (key, asset) in loaded)
        {
            watched.Add((key, new(asset)));
            _ = new Rescuer(key, asset, rescued);
        }

        loaded.Clear();
        return watched;
    }

    /// <summary>The stamp tells an updated asset from the one loaded before the update.</summary>
    public readonly record struct Key(string Path, long Stamp, bool IsBuiltIn);

    /// <summary>Hands an unreachable asset back from the collector, so that its graphics memory can be released too.</summary>
    private sealed class Rescuer(Key key, EngineObject asset, ConcurrentQueue<(Key, EngineObject)> rescued)
    {
        ~Rescuer() => rescued.Enqueue((key, asset));
    }
}
