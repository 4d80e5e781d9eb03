using System.Collections.Concurrent;

namespace Purrlieu.Engine.Rendering;

/// <summary>Something on the graphics card. It is freed between frames, once it is disposed or nothing refers to it.</summary>
internal abstract class GpuResource : IDisposable
{
    private static readonly ConcurrentQueue<GpuResource> Unwanted = new();

    private readonly int generation = GraphicsDevice.Generation;

    ~GpuResource() => Unwanted.Enqueue(this);

    /// <summary>False once the context it was made in has gone.</summary>
    public bool IsCurrent => generation == GraphicsDevice.Generation;

    public static void FreeUnwanted()
    {
        while (Unwanted.TryDequeue(out var resource))
        {
            if (resource.IsCurrent)
            {
                resource.Free();
                GraphicsDevice.ForgetState();
            }
        }
    }

    public void Dispose()
    {
        Unwanted.Enqueue(this);
        GC.SuppressFinalize(this);
    }

    protected abstract void Free();
}
