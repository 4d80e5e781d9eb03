using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

// Remembers what is bound, because asking the driver for what it already has is most of the cost of a draw.
public static partial class GraphicsDevice
{
    internal const int TextureUnits = 16;

    private const uint Unknown = uint.MaxValue;

    private static readonly uint[] BoundTextures = new uint[TextureUnits];
    private static readonly uint[] BoundBufferTextures = new uint[TextureUnits];
    private static uint boundProgram;
    private static uint boundVertexArray;
    private static PassState? state;
    private static bool? mirrored;

    internal static void ForgetState()
    {
        Array.Fill(BoundTextures, Unknown);
        Array.Fill(BoundBufferTextures, Unknown);
        (boundProgram, boundVertexArray, state, mirrored) = (Unknown, Unknown, null, null);
    }

    internal static void BindProgram(uint program)
    {
        if (boundProgram != program)
            Gl.UseProgram(boundProgram = program);
    }

    internal static void BindVertexArray(uint vertexArray)
    {
        if (boundVertexArray != vertexArray)
            Gl.BindVertexArray(boundVertexArray = vertexArray);
    }

    internal static void BindTexture(int unit, uint texture)
    {
        if (BoundTextures[unit] != texture)
        {
            Gl.ActiveTexture(GLEnum.Texture0 + unit);
            Gl.BindTexture(GLEnum.Texture2D, BoundTextures[unit] = texture);
        }
    }

    /// <summary>Binds a buffer texture, on a unit that no two-dimensional texture uses; to change it, the unit is made active.</summary>
    internal static void BindBufferTexture(int unit, uint texture, bool toChange = false)
    {
        if (BoundBufferTextures[unit] != texture || toChange)
        {
            Gl.ActiveTexture(GLEnum.Texture0 + unit);
            Gl.BindTexture(GLEnum.TextureBuffer, BoundBufferTextures[unit] = texture);
        }
    }

    /// <summary>Binds a texture in order to change it, on a unit that no shader reads.</summary>
    internal static void EditTexture(uint texture)
    {
        Gl.ActiveTexture(GLEnum.Texture0 + TextureUnits);
        Gl.BindTexture(GLEnum.Texture2D, texture);
    }

    internal static void SetMirrored(bool value)
    {
        if (mirrored != value)
        {
            mirrored = value;
            Gl.FrontFace(value ? GLEnum.Ccw : GLEnum.CW);
        }
    }

    internal static void SetState(PassState next)
    {
        if (state?.Blend != next.Blend)
            SetBlend(next.Blend);

        if (state?.Cull != next.Cull)
        {
            Switch(GLEnum.CullFace, next.Cull != CullMode.Off);
            Gl.CullFace(next.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);
        }

        if (state?.Depth != next.Depth)
        {
            Switch(GLEnum.DepthTest, next.Depth != DepthMode.Off);
            Gl.DepthMask(next.Depth == DepthMode.Write);
        }

        if (state?.DepthOnly != next.DepthOnly)
            Gl.ColorMask(!next.DepthOnly, !next.DepthOnly, !next.DepthOnly, !next.DepthOnly);

        if (state?.Once != next.Once || state?.Whole != next.Whole)
            SetStencil(next.Once, next.Whole);

        state = next;
    }

    // The stencil's top bit marks the pixels of a figure kept whole, and the bits below count how often a pass drawn once has
    // drawn a pixel. A figure's pass drawn once counts, and marks nothing.
    private static void SetStencil(bool once, WholeMark whole)
    {
        const uint Mark = 0x80, Counts = 0x7F, All = 0xFF;
        Switch(GLEnum.StencilTest, once || whole != WholeMark.None);
        var (test, reference, read, pass, write) = (once, whole) switch
        {
            (true, WholeMark.Spares) => (GLEnum.Equal, 0, All, GLEnum.Incr, Counts),
            (true, _) => (GLEnum.Equal, 0, Counts, GLEnum.Incr, Counts),
            (false, WholeMark.Marks) => (GLEnum.Always, (int)Mark, Mark, GLEnum.Replace, Mark),
            (false, WholeMark.Spares) => (GLEnum.Notequal, (int)Mark, Mark, GLEnum.Keep, 0u),
            _ => (GLEnum.Always, 0, All, GLEnum.Keep, All),
        };
        Gl.StencilFunc(test, reference, read);
        Gl.StencilOp(GLEnum.Keep, GLEnum.Keep, pass);

        // Clearing writes only the bits that the mask lets through, so with no test on it lets them all.
        Gl.StencilMask(write);
    }

    // Alpha always gathers as coverage, so a target that began transparent ends up premultiplied.
    private static void SetBlend(BlendMode mode)
    {
        Switch(GLEnum.Blend, mode != BlendMode.Off);
        var (source, target) = mode switch
        {
            BlendMode.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Additive => (GLEnum.SrcAlpha, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha),
        };
        var covers = mode is not (BlendMode.Additive or BlendMode.Multiply);
        Gl.BlendFuncSeparate(source, target, covers ? GLEnum.One : GLEnum.Zero, covers ? GLEnum.OneMinusSrcAlpha : GLEnum.One);
    }

    private static void Switch(GLEnum capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }
}
