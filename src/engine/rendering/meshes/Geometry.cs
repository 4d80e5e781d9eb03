namespace Purrlieu.Engine.Rendering;

/// <summary>Triangles that can be drawn: a <see cref="Mesh"/>, or a <see cref="VertexBatch"/> that is refilled often.</summary>
public abstract class Geometry : Asset
{
    private protected Geometry()
    {
    }

    /// <summary>How many runs of triangles it has, each drawn with a material of its own.</summary>
    public abstract int SlotCount { get; }

    /// <summary>Whether it changed since it was sent to the graphics card.</summary>
    internal bool IsStale { get; set; } = true;

    internal GpuGeometry? Gpu { get; set; }

    /// <summary>Where a slot's triangles lie in the uploaded index list.</summary>
    internal abstract (int First, int Count) IndexRange(int slot);

    internal abstract void Upload(GpuGeometry target);

    protected override void Release()
    {
        Gpu?.Dispose();
        Gpu = null;
        base.Release();
    }
}
