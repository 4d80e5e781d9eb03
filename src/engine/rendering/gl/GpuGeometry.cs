using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>The vertex of a mesh as it is uploaded. It starts with the same fields as <see cref="BatchVertex"/>.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct MeshVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;
    public Vector3 Normal;
    public Vector2 SecondUv;
    public uint Bones;
    public Vector4 Weights;
}

/// <summary>The vertex and index buffers of one geometry.</summary>
internal sealed unsafe class GpuGeometry : GpuResource
{
    private const int BatchAttributes = 3;
    private const uint SecondUvLocation = 4;

    /// <summary>The fields of <see cref="MeshVertex"/>, at the locations that vertex.glsl gives them.</summary>
    private static readonly (int Size, GLEnum Type)[] Attributes =
    [
        (3, GLEnum.Float), (2, GLEnum.Float), (4, GLEnum.UnsignedByte),
        (3, GLEnum.Float), (2, GLEnum.Float), (4, GLEnum.UnsignedByte), (4, GLEnum.Float),
    ];

    private readonly uint vertexArray = Gl.GenVertexArray();
    private readonly uint vertexBuffer = Gl.GenBuffer();
    private readonly uint indexBuffer = Gl.GenBuffer();
    private int indexCount;
    private long bytes;

    private GpuGeometry(bool isMesh)
    {
        GraphicsMemory.GeometryCount++;
        GraphicsDevice.BindVertexArray(vertexArray);
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        var stride = (uint)(isMesh ? sizeof(MeshVertex) : sizeof(BatchVertex));
        var offset = 0;
        for (var location = 0u; location < (isMesh ? Attributes.Length : BatchAttributes); location++)
        {
            var (size, type) = Attributes[location];
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribPointer(location, size, type, normalized: true, stride, (void*)offset);
            offset += size * (type == GLEnum.Float ? sizeof(float) : sizeof(byte));
        }

        if (!isMesh)
        {
            Gl.EnableVertexAttribArray(SecondUvLocation);
            Gl.VertexAttribPointer(SecondUvLocation, 2, GLEnum.Float, normalized: false, stride, (void*)offset);
        }
    }

    private static GL Gl => GraphicsDevice.Gl;

    /// <summary>Draws a run of slots with the bound program, uploading the geometry first if it has changed.</summary>
    public static void Draw(Geometry geometry, int slot, int followingSlots, int instances)
    {
        if (geometry.Gpu is not { IsCurrent: true } gpu)
        {
            geometry.Gpu = gpu = new GpuGeometry(geometry is Mesh);
            geometry.IsStale = true;
        }

        GraphicsDevice.BindVertexArray(gpu.vertexArray);
        if (geometry.IsStale)
        {
            geometry.Upload(gpu);
            geometry.IsStale = false;
        }

        var (first, count) = geometry.IndexRange(slot);
        if (followingSlots > 0 && geometry.IndexRange(slot + followingSlots) is var (lastFirst, lastCount))
            count = lastFirst + lastCount - first;

        if (count > 0 && first + count <= gpu.indexCount)
        {
            Gl.DrawElementsInstanced(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)), (uint)instances);
            GraphicsDevice.DrawCount++;
            GraphicsDevice.TriangleCount += count / 3 * instances;
        }
    }

    public void Fill<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices) where T : unmanaged
    {
        var usage = typeof(T) == typeof(MeshVertex) ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        Gl.BufferData(GLEnum.ArrayBuffer, vertices, usage);
        Gl.BufferData(GLEnum.ElementArrayBuffer, indices, usage);
        indexCount = indices.Length;
        var filled = (long)vertices.Length * sizeof(T) + (long)indices.Length * sizeof(int);
        GraphicsMemory.GeometryBytes += filled - bytes;
        bytes = filled;
    }

    protected override void Free()
    {
        Gl.DeleteVertexArray(vertexArray);
        Gl.DeleteBuffer(vertexBuffer);
        Gl.DeleteBuffer(indexBuffer);
        GraphicsMemory.GeometryBytes -= bytes;
        GraphicsMemory.GeometryCount--;
    }
}
