/*
 * Keeps an offscreen colour and depth buffer, stretches the colour into the window and reads it
 * back as bytes. Resize gives both renderbuffers their storage, which CopyToWindow and Read then
 * rely on for their size. Each of these can leave other framebuffers bound than it found, so
 * drawing code must bind its own target afterwards.
 */
using Silk.NET.OpenGL;

namespace Purrlieu.Engine;

/// <summary>The framebuffer that holds the game's picture, whatever the window around it looks like.</summary>
internal sealed class Picture
{
    private const int BytesPerPixel = 4;

    private readonly GL gl;
    private readonly uint color;
    private readonly uint depth;

    public Picture(GL gl, int width, int height)
    {
        this.gl = gl;
        (Framebuffer, color, depth) = (gl.GenFramebuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer());
        Resize(width, height);
    }

    public uint Framebuffer { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        // Both sizes start at 0, so the constructor's call passes this check and allocates; a
        // later call with the same size keeps the picture's contents.
        if (width == Width && height == Height)
            return;

        (Width, Height) = (width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        ClearToBlack();
    }

    public void CopyToWindow(PictureArea area)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // The blit fills only the area, so the bars around it would otherwise keep old pixels.
        ClearToBlack();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, area.X, area.Y, area.X + area.Width, area.Y + area.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
    }

    public byte[] Read()
    {
        var stride = Width * BytesPerPixel;
        var bottomUp = new byte[stride * Height];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());

        var pixels = new byte[bottomUp.Length];
        // GL gives the bottom row first: with a height of 3, row 0 goes to row 2.
        for (var row = 0; row < Height; row++)
            bottomUp.AsSpan(row * stride, stride).CopyTo(pixels.AsSpan((Height - 1 - row) * stride));
        // Alpha is the last of each four bytes, at 3, 7, 11 and so on; 255 makes the result opaque
        // whatever blending left there.
        for (var alpha = BytesPerPixel - 1; alpha < pixels.Length; alpha += BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return pixels;
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }

    private void ClearToBlack()
    {
        // A clear obeys the scissor box and the colour mask, so state left by earlier drawing
        // could keep parts unwiped.
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
