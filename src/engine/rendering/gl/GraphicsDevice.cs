using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>The OpenGL context that everything is drawn with. Until one is attached, drawing does nothing.</summary>
public static unsafe partial class GraphicsDevice
{
    private static GL? gl;

    public static bool IsAttached => gl is not null;

    /// <summary>How many draws have been issued since the start.</summary>
    public static long DrawCount { get; internal set; }

    /// <summary>How many triangles those draws have sent, instances included.</summary>
    public static long TriangleCount { get; internal set; }

    internal static GL Gl => gl!;

    /// <summary>Counts contexts, so that handles from an earlier one can be told apart.</summary>
    internal static int Generation { get; private set; }

    internal static int MaxSamples { get; private set; }

    /// <summary>Starts drawing with a context that is current on this thread.</summary>
    public static void Attach(GL context)
    {
        gl = context;
        Generation++;
        GraphicsMemory.Reset();
        MaxSamples = gl.GetInteger(GLEnum.MaxSamples);
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        gl.PixelStore(GLEnum.PackAlignment, 1);
        gl.DepthFunc(GLEnum.Lequal);
        ForgetState();
    }

    public static void Detach(bool keepTextures = true)
    {
        if (gl is not null && keepTextures)
        {
            GpuTexture.KeepPixelsOfAll();
            Mesh.KeepVerticesOfAll();
        }

        gl = null;
        Generation++;
    }

    /// <summary>Shows <see cref="Drawing.Picture"/> in a rectangle of the window, with black all round it.</summary>
    public static void Present(int x, int y, int width, int height)
    {
        var picture = Drawing.Picture;
        var source = GpuTexture.Of(picture).Framebuffer;
        BindFramebuffer(0, 0, 0);
        Clear(Color.Black, depth: false);
        Blit(source, picture, x, y, width, height);
    }

    /// <summary>Waits until everything issued so far has been drawn; for measuring.</summary>
    public static void Finish() => gl?.Finish();

    internal static void SetTarget(RenderTexture target, bool withDepth)
    {
        var gpu = GpuTexture.Of(target);
        BindFramebuffer(withDepth ? gpu.FramebufferWithDepth : gpu.Framebuffer, target.Width, target.Height);
    }

    internal static void Clear(RenderTexture target, Color color)
    {
        SetTarget(target, withDepth: false);
        Clear(color, depth: false);
    }

    internal static void Clear(Color? color, bool depth)
    {
        SetState(default);
        if (color is { } fill)
            Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);

        const ClearBufferMask DepthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        Gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? DepthAndStencil : 0));
    }

    /// <summary>Stretches one target over another, or resolves its samples.</summary>
    internal static void Blit(RenderTexture source, RenderTexture target)
    {
        var from = GpuTexture.Of(source).Framebuffer;
        SetTarget(target, withDepth: false);
        Blit(from, source, 0, 0, target.Width, target.Height);
    }

    internal static void ReadPixels(RenderTexture source, Span<byte> pixels)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, GpuTexture.Of(source).Framebuffer);
        fixed (byte* rows = pixels)
        {
            Gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, GLEnum.Rgba, GLEnum.UnsignedByte, rows);
        }
    }

    internal static void BindFramebuffer(uint framebuffer, int width, int height)
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    private static void Blit(uint framebuffer, RenderTexture source, int x, int y, int width, int height)
    {
        SetState(default);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        var filter = (source.Width, source.Height) == (width, height) ? GLEnum.Nearest : GLEnum.Linear;
        Gl.BlitFramebuffer(0, 0, source.Width, source.Height, x, y, x + width, y + height, (uint)GLEnum.ColorBufferBit, filter);
    }
}
