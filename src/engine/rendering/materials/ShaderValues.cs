using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Named values for shaders. A draw looks in its own block, then its material, then <see cref="Global"/>, then the shader's
/// defaults. Names that a shader does not know are ignored.
/// </summary>
public sealed class ShaderValues
{
    private Entry[] entries = [];
    private int count;

    public static ShaderValues Global { get; } = new();

    public bool IsEmpty => count == 0;

    /// <summary>Rises whenever a value really changes, so that a copy of the set can tell that it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Where a draw looks next for what this set lacks, before the material.</summary>
    internal ShaderValues? Beneath { get; init; }

    public bool Has(ShaderKey key) => IndexOf(key) >= 0;

    public void Set(ShaderKey key, float value) => Set(key, new Vector4(value, 0, 0, 0));

    public void Set(ShaderKey key, Color value) => Set(key, value.ToVector());

    public void Set(ShaderKey key, Vector4 value)
    {
        ref var entry = ref Slot(key);
        if (entry.Vector != value || entry.Length != 0)
            (entry.Vector, entry.Length, Version) = (value, 0, Version + 1);
    }

    public void Set(ShaderKey key, Texture? value)
    {
        ref var entry = ref Slot(key);
        if (!ReferenceEquals(entry.Texture, value))
            (entry.Texture, Version) = (value, Version + 1);
    }

    public void Set(ShaderKey key, in Matrix4x4 value) => Set(key, new ReadOnlySpan<Matrix4x4>(in value));

    public void Set(ShaderKey key, ReadOnlySpan<Vector4> values) => Set(key, MemoryMarshal.Cast<Vector4, float>(values));

    public void Set(ShaderKey key, ReadOnlySpan<Matrix4x4> values) => Set(key, MemoryMarshal.Cast<Matrix4x4, float>(values));

    /// <summary>Keeps a copy of an array.</summary>
    public void Set(ShaderKey key, ReadOnlySpan<float> values)
    {
        ref var entry = ref Slot(key);
        if (entry.Length > 0 && entry.Array.SequenceEqual(values))
            return;

        if (entry.Floats is null || entry.Floats.Length < values.Length)
            entry.Floats = new float[values.Length];

        values.CopyTo(entry.Floats);
        (entry.Length, Version) = (values.Length, Version + 1);
    }

    public float GetFloat(ShaderKey key) => GetVector(key).X;

    public Vector4 GetVector(ShaderKey key) => IndexOf(key) is >= 0 and var i ? entries[i].Vector : default;

    public Color GetColor(ShaderKey key) => Color.FromVector(GetVector(key));

    public Texture? GetTexture(ShaderKey key) => IndexOf(key) is >= 0 and var i ? entries[i].Texture : null;

    /// <summary>The texture that a draw with these values finds before it looks in the material.</summary>
    internal static Texture? TextureOf(ShaderValues? values, ShaderKey key) =>
        values?.GetTexture(key) is { } texture ? texture : values?.Beneath?.GetTexture(key);

    public Matrix4x4 GetMatrix(ShaderKey key) =>
        MemoryMarshal.Cast<float, Matrix4x4>(GetFloats(key)) is [var first, ..] ? first : default;

    /// <summary>The numbers of an array or a matrix; empty for any other value.</summary>
    public ReadOnlySpan<float> GetFloats(ShaderKey key) => IndexOf(key) is >= 0 and var i ? entries[i].Array : default;

    public void Clear()
    {
        if (count > 0)
            (count, Version) = (0, Version + 1);
    }

    /// <summary>Takes every value of the other set, and keeps those it lacks.</summary>
    public void SetAll(ShaderValues other)
    {
        foreach (ref readonly var source in other.entries.AsSpan(0, other.count))
        {
            if (source.Length > 0)
            {
                Set(source.Key, source.Array);
                continue;
            }

            Set(source.Key, source.Vector);
            Set(source.Key, source.Texture);
        }
    }

    internal void Write(AssetWriter writer)
    {
        writer.WriteCount(count);
        foreach (var entry in entries.AsSpan(0, count))
        {
            writer.Write(entry.Key.ToString());
            writer.WriteValue(entry.Vector);
            writer.WriteAsset(entry.Texture);
            writer.WriteArray(entry.Array);
        }
    }

    internal void Read(AssetReader reader)
    {
        for (var left = reader.ReadCount(); left > 0; left--)
        {
            var key = new ShaderKey(reader.ReadString());
            Set(key, reader.ReadValue<Vector4>());
            Set(key, reader.ReadAsset<Texture>());
            Set(key, reader.ReadArray<float>());
        }
    }

    internal int IndexOf(ShaderKey key)
    {
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Key.Id == key.Id)
                return i;
        }

        return -1;
    }

    internal ref readonly Entry At(int index) => ref entries[index];

    private ref Entry Slot(ShaderKey key)
    {
        if (IndexOf(key) is >= 0 and var index)
            return ref entries[index];

        if (count == entries.Length)
            Array.Resize(ref entries, Math.Max(4, count * 2));

        // A cleared slot keeps its array, so refilling a block every frame makes no garbage.
        entries[count] = new Entry { Key = key, Floats = entries[count].Floats };
        Version++;
        return ref entries[count++];
    }

    internal struct Entry
    {
        public ShaderKey Key;
        public Vector4 Vector;
        public Texture? Texture;
        public float[]? Floats;
        public int Length;

        public readonly ReadOnlySpan<float> Array => Floats.AsSpan(0, Length);
    }
}
