namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Meshes that blend shapes were folded into, each shared by the renderers whose mesh and weights agree, as the faces of a
/// crowd often do, so that such a figure costs no copy of its own.
/// </summary>
internal static class MorphedMeshes
{
    private static readonly Dictionary<Key, Entry> Shared = new(new KeyComparer());
    private static readonly List<SkinnedMeshRenderer> Settling = [];

    // What left the table, for the next mesh to share: weights that move now and then share and leave again without garbage.
    private static readonly Stack<Entry> SpareEntries = [];
    private static readonly Dictionary<int, Stack<float[]>> SpareWeights = [];

    static MorphedMeshes()
    {
        Loop.Add(Phase.Layout, ShareSettled);
        Loop.Resetting += () =>
        {
            Shared.Clear();
            Settling.Clear();
            SpareEntries.Clear();
            SpareWeights.Clear();
        };
    }

    /// <summary>Has the renderer's own folded mesh offered for sharing once its weights rest, even while it is not drawn.</summary>
    public static void Wait(SkinnedMeshRenderer renderer) => Settling.Add(renderer);

    /// <summary>
    /// Offers a renderer's own folded mesh of a source, whose weights have settled. Gives back the mesh to draw: an equal one
    /// that others share already, in which case the offered one is destroyed, or else the offered one, shared from now on.
    /// </summary>
    public static (Mesh Mesh, Key Key) Share(Mesh source, ReadOnlySpan<float> weights, Mesh own)
    {
        var used = Math.Min(weights.Length, source.BlendShapes.Length);
        while (used > 0 && weights[used - 1] == 0)
            used--;

        var spares = SpareWeights.GetValueOrDefault(used);
        var key = new Key(source, spares is { Count: > 0 } ? spares.Pop() : new float[used]);
        weights[..used].CopyTo(key.Weights);
        if (Shared.TryGetValue(key, out var entry) && entry.Mesh != null && entry.Mesh != own)
        {
            entry.Users++;
            own.DestroyNow();
            Spare(key.Weights);
            return (entry.Mesh, entry.Key);
        }

        entry = SpareEntries.Count > 0 ? SpareEntries.Pop() : new Entry();
        (entry.Mesh, entry.Key, entry.Users) = (own, key, 1);
        Shared[key] = entry;
        return (own, key);
    }

    /// <summary>Takes a renderer off a shared mesh; true when it was the last, so that the mesh is its own again.</summary>
    public static bool Leave(Key key)
    {
        if (!Shared.TryGetValue(key, out var entry) || --entry.Users > 0)
            return false;

        Shared.Remove(key);
        Spare(entry.Key.Weights);
        entry.Mesh = null;
        SpareEntries.Push(entry);
        return true;
    }

    private static void Spare(float[] weights)
    {
        if (!SpareWeights.TryGetValue(weights.Length, out var spares))
            SpareWeights[weights.Length] = spares = [];
        spares.Push(weights);
    }

    private static void ShareSettled()
    {
        for (var i = Settling.Count - 1; i >= 0; i--)
        {
            if (Settling[i] == null || Settling[i].ShareOnceSettled())
            {
                Settling[i] = Settling[^1];
                Settling.RemoveAt(Settling.Count - 1);
            }
        }
    }

    internal readonly record struct Key(Mesh Source, float[] Weights);

    private sealed class Entry
    {
        public Mesh? Mesh { get; set; }
        public Key Key { get; set; }
        public int Users { get; set; }
    }

    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public bool Equals(Key a, Key b) => ReferenceEquals(a.Source, b.Source) && a.Weights.AsSpan().SequenceEqual(b.Weights);

        public int GetHashCode(Key key)
        {
            var hash = new HashCode();
            hash.Add(key.Source.GetHashCode());
            foreach (var weight in key.Weights)
                hash.Add(weight);

            return hash.ToHashCode();
        }
    }
}
