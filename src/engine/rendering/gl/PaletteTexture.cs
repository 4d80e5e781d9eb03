using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>The buffer texture that every skinned and instanced program reads its matrices from, on a unit of its own.</summary>
internal static class PaletteTexture
{
    /// <summary>The last unit, which no material's texture is given.</summary>
    public const int TextureUnit = GraphicsDevice.TextureUnits - 1;

    public const string SamplerName = "enginePalette";

    private static (uint Buffer, uint Texture, int Generation) handles;

    private static GL Gl => GraphicsDevice.Gl;

    public static void Fill(ReadOnlySpan<Vector4> rows)
    {
        if (handles.Generation != GraphicsDevice.Generation)
            handles = (Gl.GenBuffer(), Gl.GenTexture(), GraphicsDevice.Generation);

        Gl.BindBuffer(GLEnum.TextureBuffer, handles.Buffer);
        Gl.BufferData(GLEnum.TextureBuffer, rows, GLEnum.StreamDraw);
        GraphicsDevice.BindBufferTexture(TextureUnit, handles.Texture, toChange: true);
        Gl.TexBuffer(GLEnum.TextureBuffer, GLEnum.Rgba32f, handles.Buffer);
    }
}
