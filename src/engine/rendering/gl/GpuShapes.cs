using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>
/// The blend shapes of one mesh in a buffer texture, which skinned programs add by weight: shape after shape, for each of its
/// vertices the offset of the position and that of the normal.
/// </summary>
internal sealed class GpuShapes : GpuResource
{
    /// <summary>The one before the palette's, which no material's texture is given either.</summary>
    public const int TextureUnit = PaletteTexture.TextureUnit - 1;

    public const string SamplerName = "engineShapes";

    private static readonly ConditionalWeakTable<BlendShape[], GpuShapes> ByShapes = [];

    private readonly uint buffer = Gl.GenBuffer();
    private readonly uint texture = Gl.GenTexture();

    private GpuShapes(BlendShape[] shapes)
    {
        var rows = new Vector4[Math.Max(1, shapes.Sum(shape => shape.PositionOffsets.Length * 2))];
        var next = 0;
        foreach (var shape in shapes)
        {
            var (positions, normals) = (shape.PositionOffsets, shape.NormalOffsets);
            for (var k = 0; k < positions.Length; k++, next += 2)
            {
                rows[next] = new Vector4(positions[k], 0);
                rows[next + 1] = k < normals.Length ? new Vector4(normals[k], 0) : Vector4.Zero;
            }
        }

        Gl.BindBuffer(GLEnum.TextureBuffer, buffer);
        Gl.BufferData<Vector4>(GLEnum.TextureBuffer, rows, GLEnum.StaticDraw);
        GraphicsDevice.BindBufferTexture(TextureUnit, texture, toChange: true);
        Gl.TexBuffer(GLEnum.TextureBuffer, GLEnum.Rgba32f, buffer);
        GraphicsMemory.CountGeometry(buffer, "blend shapes", rows.Length * Unsafe.SizeOf<Vector4>());
    }

    private static GL Gl => GraphicsDevice.Gl;

    /// <summary>The row at which each shape's offsets start.</summary>
    public static int[] FirstRows(BlendShape[] shapes)
    {
        var (rows, next) = (new int[shapes.Length], 0);
        for (var i = 0; i < shapes.Length; i++)
            (rows[i], next) = (next, next + shapes[i].PositionOffsets.Length * 2);
        return rows;
    }

    /// <summary>Makes the shapes of a mesh the ones that the next draws read.</summary>
    public static void Bind(Mesh mesh)
    {
        if (!ByShapes.TryGetValue(mesh.BlendShapes, out var shapes) || !shapes.IsCurrent)
        {
            ByShapes.AddOrUpdate(mesh.BlendShapes, shapes = new GpuShapes(mesh.BlendShapes));
            return;
        }

        GraphicsDevice.BindBufferTexture(TextureUnit, shapes.texture);
    }

    protected override void Free()
    {
        Gl.DeleteTexture(texture);
        Gl.DeleteBuffer(buffer);
        GraphicsMemory.ForgetGeometry(buffer);
    }
}
