using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>
/// The vertex of a mesh as it is uploaded. It starts with the same fields as <see cref="BatchVertex"/>. The normal is packed in
/// ten bits an axis and the bone weights in a byte each, which shaders read as the same vectors.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct MeshVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;
    public uint Normal;
    public Vector2 SecondUv;
    public uint Bones;
    public uint Weights;

    private const int Full = byte.MaxValue;
    private const float TenBits = 511;

    public static uint PackNormal(Vector3 normal)
    {
        static uint Axis(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1, 1) * TenBits) & 0x3FF;
        return Axis(normal.X) | Axis(normal.Y) << 10 | Axis(normal.Z) << 20;
    }

    public static Vector3 UnpackNormal(uint packed)
    {
        static float Axis(uint packed, int shift) => ((int)(packed << (22 - shift)) >> 22) / TenBits;
        return new Vector3(Axis(packed, 0), Axis(packed, 10), Axis(packed, 20));
    }

    public static Engine.Color UnpackColor(uint packed) =>
        Engine.Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>The bones as they were before packing, given the layout's list of them, and the packed shares.</summary>
    public static BoneWeights UnpackSkin(uint bones, uint weights, int[] layoutBones) => new(
        (byte)layoutBones[(byte)bones], (byte)layoutBones[(byte)(bones >> 8)], (byte)layoutBones[(byte)(bones >> 16)],
        (byte)layoutBones[(byte)(bones >> 24)],
        new Vector4((byte)weights, (byte)(weights >> 8), (byte)(weights >> 16), (byte)(weights >> 24)) / Full);

    /// <summary>Weights that sum to 1 go in as bytes that sum to 255, so that a skinned vertex keeps its place.</summary>
    public static uint PackWeights(Vector4 weights)
    {
        Span<int> bytes = [
            (int)MathF.Round(weights.X * Full), (int)MathF.Round(weights.Y * Full),
            (int)MathF.Round(weights.Z * Full), (int)MathF.Round(weights.W * Full)];
        var largest = 0;
        for (var i = 1; i < bytes.Length; i++)
            largest = bytes[i] > bytes[largest] ? i : largest;

        bytes[largest] += Full - (bytes[0] + bytes[1] + bytes[2] + bytes[3]);
        return (uint)(bytes[0] | bytes[1] << 8 | bytes[2] << 16 | bytes[3] << 24);
    }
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
        (4, GLEnum.Int2101010Rev), (2, GLEnum.Float), (4, GLEnum.UnsignedByte), (4, GLEnum.UnsignedByte),
    ];

    private readonly uint vertexArray = Gl.GenVertexArray();
    private readonly uint vertexBuffer = Gl.GenBuffer();
    private readonly uint indexBuffer = Gl.GenBuffer();
    private readonly string name;
    private int indexCount;

    private GpuGeometry(bool isMesh, string name)
    {
        this.name = name;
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
            offset += type switch { GLEnum.Float => size * sizeof(float), GLEnum.Int2101010Rev => sizeof(uint), _ => size };
        }

        if (!isMesh)
        {
            Gl.EnableVertexAttribArray(SecondUvLocation);
            Gl.VertexAttribPointer(SecondUvLocation, 2, GLEnum.Float, normalized: false, stride, (void*)offset);
        }
    }

    private static GL Gl => GraphicsDevice.Gl;

    /// <summary>Draws a run of slots with the bound program, uploading the geometry first if it has changed.</summary>
    /// <param name="skipFirst">How many indices of the run to leave out at its start.</param>
    /// <param name="skipLast">And at its end.</param>
    public static void Draw(Geometry geometry, int slot, int followingSlots, int instances, int skipFirst = 0, int skipLast = 0)
    {
        if (geometry.Gpu is not { IsCurrent: true } gpu)
        {
            geometry.Gpu = gpu = new GpuGeometry(geometry is Mesh, geometry.Path ?? geometry.Name);
            geometry.IsStale = true;
        }

        GraphicsDevice.BindVertexArray(gpu.vertexArray);
        if (geometry.IsStale)
        {
            geometry.Upload(gpu);
            geometry.IsStale = false;
        }
        else if (geometry is Mesh { FreesVertices: true, HoldsVertices: true } mesh)
        {
            mesh.LetGoOfVertices(gpu);
        }

        var (first, count) = geometry.IndexRange(slot);
        if (followingSlots > 0 && geometry.IndexRange(slot + followingSlots) is var (lastFirst, lastCount))
            count = lastFirst + lastCount - first;

        (first, count) = (first + skipFirst, count - skipFirst - skipLast);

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
        GraphicsMemory.CountGeometry(vertexBuffer, name, (long)vertices.Length * sizeof(T) + (long)indices.Length * sizeof(int));
    }

    /// <summary>Makes room for vertices and indices, which <see cref="FillVertices"/> and <see cref="FillIndices"/> then write run by run.</summary>
    public void Reserve<T>(int vertexCount, int indexCount) where T : unmanaged
    {
        var usage = typeof(T) == typeof(MeshVertex) ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        Gl.BufferData(GLEnum.ArrayBuffer, (nuint)((long)vertexCount * sizeof(T)), null, usage);
        Gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)((long)indexCount * sizeof(int)), null, usage);
        this.indexCount = indexCount;
        GraphicsMemory.CountGeometry(vertexBuffer, name, (long)vertexCount * sizeof(T) + (long)indexCount * sizeof(int));
    }

    public void FillVertices<T>(int first, ReadOnlySpan<T> vertices) where T : unmanaged
    {
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        Gl.BufferSubData(GLEnum.ArrayBuffer, (nint)((long)first * sizeof(T)), vertices);
    }

    /// <summary>Writes indices from the given one on; the vertex array that holds the index buffer must be bound.</summary>
    public void FillIndices(int first, ReadOnlySpan<int> indices) =>
        Gl.BufferSubData(GLEnum.ElementArrayBuffer, (nint)((long)first * sizeof(int)), indices);

    /// <summary>Fills the arrays with what the buffers hold, from the start.</summary>
    public void ReadBack<T>(T[] vertices, int[] indices) where T : unmanaged
    {
        Gl.BindBuffer(GLEnum.CopyReadBuffer, vertexBuffer);
        Gl.GetBufferSubData(GLEnum.CopyReadBuffer, 0, vertices.AsSpan());
        Gl.BindBuffer(GLEnum.CopyReadBuffer, indexBuffer);
        Gl.GetBufferSubData(GLEnum.CopyReadBuffer, 0, indices.AsSpan());
    }

    protected override void Free()
    {
        Gl.DeleteVertexArray(vertexArray);
        Gl.DeleteBuffer(vertexBuffer);
        Gl.DeleteBuffer(indexBuffer);
        GraphicsMemory.ForgetGeometry(vertexBuffer);
    }
}
