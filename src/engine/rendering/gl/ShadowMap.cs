using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>The depth texture that the sun's shadows are drawn into: square maps side by side.</summary>
internal sealed unsafe class ShadowMap : GpuResource
{
    public const int TextureUnit = 0;
    public const int Size = 2048;

    private static ShadowMap? shared;

    private readonly uint texture = Gl.GenTexture();
    private readonly uint framebuffer = Gl.GenFramebuffer();
    private readonly int maps;

    private ShadowMap(int maps)
    {
        this.maps = maps;
        GraphicsDevice.EditTexture(texture);
        Gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.DepthComponent16, (uint)(Size * maps), Size, 0,
            GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        Gl.DrawBuffer(GLEnum.None);
        Gl.ReadBuffer(GLEnum.None);
    }

    private static GL Gl => GraphicsDevice.Gl;

    /// <summary>Makes this many empty maps the target.</summary>
    public static void Begin(int maps)
    {
        if (shared is not { IsCurrent: true } || shared.maps != maps)
        {
            shared?.Dispose();
            shared = new ShadowMap(maps);
        }

        GraphicsDevice.BindFramebuffer(shared.framebuffer, Size * maps, Size);
        GraphicsDevice.Clear(null, depth: true);

        // Casters between the sun and the map's near side are pressed flat onto it instead of being cut off.
        Gl.Enable(GLEnum.DepthClamp);
        Gl.Enable(GLEnum.PolygonOffsetFill);
        Gl.PolygonOffset(2.5f, 4);
    }

    public static void Select(int map) => Gl.Viewport(map * Size, 0, Size, Size);

    /// <summary>Hands the maps to the shaders.</summary>
    public static void End()
    {
        Gl.Disable(GLEnum.DepthClamp);
        Gl.Disable(GLEnum.PolygonOffsetFill);
        GraphicsDevice.BindTexture(TextureUnit, shared!.texture);
    }

    protected override void Free()
    {
        Gl.DeleteTexture(texture);
        Gl.DeleteFramebuffer(framebuffer);
    }
}
