/*
 * Keeps one copy of a Texture on the card and brings it up to date when it is asked for. Of is the
 * way in: it makes a copy when there is none from the present context, then lets Update upload
 * changed rows and set the sampling. A picture that frees its pixels drops them after the upload
 * and is listed in OnlyOnCard, from which ReadBack and KeepPixelsOfAll take it off again. Render
 * textures get a framebuffer instead of uploaded rows, and those with several samples draw into a
 * renderbuffer and have no texture handle.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>A texture's copy on the graphics card and, for a render texture, the framebuffer round it.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    // Pictures whose pixels only the card holds, so that they can be fetched before the context goes.
    private static readonly ConditionalWeakTable<Texture, object?> OnlyOnCard = [];

    /// <summary>
    /// Samples is 0 unless a render texture asks for more than one, so a count of 1 is stored as 0
    /// and 4 stays 4.
    /// </summary>
    private readonly (int Width, int Height, int Samples) size;
    private readonly uint samplesBuffer;
    private uint depthBuffer;
    /// <summary>
    /// Null until the first Update, which makes Of call Update for a new copy even if no rows have
    /// changed.
    /// </summary>
    private (bool Smooth, bool Repeat, bool Mipmaps)? sampling;
    /// <summary>
    /// Textures and renderbuffers are numbered separately, so both may have a 5. A renderbuffer's
    /// number gets the top bit, giving 0x80000005, to keep the two counts apart.
    /// </summary>
    private readonly uint key;
    private readonly string name;

    private GpuTexture(Texture texture)
    {
        size = (texture.Width, texture.Height, texture is RenderTexture { Samples: > 1 } target ? target.Samples : 0);
        var (stored, layout, type) = Formats(texture.Format);
        if (size.Samples > 0)
        {
            samplesBuffer = NewRenderbuffer(stored);
        }
        else
        {
            // EditTexture uses a unit outside the remembered ones, so the bindings that draws rely
            // on stay as recorded. The null pointer below only reserves storage.
            GraphicsDevice.EditTexture(Handle = Gl.GenTexture());
            Gl.TexImage2D(GLEnum.Texture2D, 0, (int)stored, (uint)size.Width, (uint)size.Height, 0, layout, type, null);
            if (texture.Format == TextureFormat.Alpha)
            {
                // The single channel is stored as red. Shaders then read it as white with that
                // value for alpha.
                var swizzle = stackalloc[] { (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red };
                Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleRgba, swizzle);
            }
        }

        if (texture is RenderTexture)
            Framebuffer = NewFramebuffer();
        else
            texture.Apply();

        (key, name) = (Handle != 0 ? Handle : samplesBuffer | 1u << 31, texture.Path ?? (texture.Name.Length > 0 ? texture.Name : $"{size.Width}×{size.Height}"));
        // The cast comes first so that the whole product is worked out in 64 bits.
        Count((long)size.Width * size.Height * texture.BytesPerPixel * Math.Max(size.Samples, 1));
    }

    /// <summary>
    /// Zero for a target with several samples; Of then skips Update, and ReadBack gives the rows
    /// back untouched.
    /// </summary>
    public uint Handle { get; }

    public uint Framebuffer { get; }

    /// <summary>The same framebuffer; it gets its depth buffer when a camera first needs one.</summary>
    public uint FramebufferWithDepth
    {
        get
        {
            // Attaching works on the bound framebuffer, so the first call leaves this one bound.
            // New storage has undefined contents and is cleared once, with null for the colour so
            // that what was already drawn stays.
            if (depthBuffer == 0)
            {
                depthBuffer = NewRenderbuffer(GLEnum.Depth24Stencil8);
                Count((long)size.Width * size.Height * sizeof(uint) * Math.Max(size.Samples, 1));
                Gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
                Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, depthBuffer);
                GraphicsDevice.Clear(null, depth: true);
            }

            return Framebuffer;
        }
    }

    private static GL Gl => GraphicsDevice.Gl;

    /// <summary>The texture's copy, made or brought up to date as needed.</summary>
    public static GpuTexture Of(Texture texture)
    {
        // A copy from an earlier context is simply replaced. Its finalizer queues it, and
        // FreeUnwanted passes over it because its handles mean nothing in the new context.
        var gpu = texture.Gpu is { IsCurrent: true } current ? current : texture.Gpu = new GpuTexture(texture);
        var wanted = (texture.Smooth, texture.Repeat, texture.Mipmaps && texture is not RenderTexture);
        // With nothing to update, the second branch drops pixels that have come back into memory
        // since the upload.
        if (gpu.Handle != 0 && (texture.ChangedRows.End > texture.ChangedRows.Start || gpu.sampling != wanted))
            gpu.Update(texture, wanted);
        else if (texture is { FreesPixels: true, HoldsPixels: true } and not RenderTexture && gpu.Handle != 0)
            LetGo(texture);

        return gpu;
    }

    /// <summary>Fills the rows with what the card holds of the texture; they stay as they are when it holds nothing.</summary>
    public static byte[] ReadBack(Texture texture, byte[] rows)
    {
        if (texture.Gpu is not { IsCurrent: true, Handle: not 0 } gpu || !GraphicsDevice.IsAttached)
            return rows;

        // The card writes through a bare pointer, so rows must have room for the full-size level:
        // width × height × bytes per pixel, without padding because Attach sets the pack alignment
        // to 1.
        GraphicsDevice.EditTexture(gpu.Handle);
        var (_, layout, type) = Formats(texture.Format);
        fixed (byte* target = rows)
        {
            Gl.GetTexImage(GLEnum.Texture2D, 0, layout, type, target);
        }

        OnlyOnCard.Remove(texture);
        return rows;
    }

    /// <summary>Brings back into memory every picture that only the card holds; the context is about to go.</summary>
    public static void KeepPixelsOfAll()
    {
        // The loop runs over a list because ReadBack removes entries from the table.
        foreach (var (texture, _) in OnlyOnCard.ToList())
        {
            if (!texture.IsDestroyed && !texture.HoldsPixels)
                _ = texture.Pixels;
        }

        OnlyOnCard.Clear();
    }

    /// <summary>
    /// OpenGL ignores the number 0 in these calls, so parts that were never made need no check.
    /// </summary>
    protected override void Free()
    {
        Gl.DeleteTexture(Handle);
        Gl.DeleteFramebuffer(Framebuffer);
        Gl.DeleteRenderbuffer(samplesBuffer);
        Gl.DeleteRenderbuffer(depthBuffer);
        GraphicsMemory.ForgetTexture(key);
    }

    private static (GLEnum Stored, GLEnum Layout, GLEnum Type) Formats(TextureFormat format) => format switch
    {
        TextureFormat.Alpha => (GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte),
        TextureFormat.HalfFloat => (GLEnum.Rgba16f, GLEnum.Rgba, GLEnum.HalfFloat),
        _ => (GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
    };

    /// <summary>Each level averages four pixels of the one above, as the driver's own would.</summary>
    private static void UploadSmallerLevels(Texture texture)
    {
        var (stored, layout, type) = Formats(texture.Format);
        var channels = texture.BytesPerPixel;
        var (width, height) = (texture.Width, texture.Height);
        // A copy, because the two buffers change places after each level and this one gets written
        // over.
        var above = texture.Pixels.ToArray();
        var level = new byte[Math.Max(1, width / 2) * Math.Max(1, height / 2) * channels];
        // Sides halve, rounding down but not below 1, until both are 1: 5×2 gives 2×1 as level 1
        // and 1×1 as level 2. The level buffer fits the first of these and is larger than the
        // later ones need.
        for (var index = 1; width > 1 || height > 1; index++)
        {
            var (smallWidth, smallHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            Texture.Halve(above, width, height, level, smallWidth, smallHeight, channels);
            fixed (byte* pixels = level)
            {
                Gl.TexImage2D(GLEnum.Texture2D, index, (int)stored, (uint)smallWidth, (uint)smallHeight, 0, layout, type, pixels);
            }

            (above, level, width, height) = (level, above, smallWidth, smallHeight);
        }
    }

    private void Update(Texture texture, (bool Smooth, bool Repeat, bool Mipmaps) wanted)
    {
        GraphicsDevice.EditTexture(Handle);
        if (texture.ChangedRows is var (start, end) && end > start)
        {
            var (_, layout, type) = Formats(texture.Format);
            // The end row is exclusive. For rows 10 to 14 of a picture 64 wide with 4 bytes per
            // pixel, the upload starts at byte 2560 and sends 4 rows.
            fixed (byte* rows = texture.Pixels[(start * size.Width * texture.BytesPerPixel)..])
            {
                Gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, start, (uint)size.Width, (uint)(end - start), layout, type, rows);
            }

            texture.ChangedRows = default;
        }

        // A software driver makes the smaller levels several times slower than a plain loop does.
        if (wanted.Mipmaps && Device.DrawsInSoftware && texture.Format != TextureFormat.HalfFloat)
            UploadSmallerLevels(texture);
        else if (wanted.Mipmaps)
            Gl.GenerateMipmap(GLEnum.Texture2D);

        // Only now, since the smaller levels are made from the pixels.
        if (texture is { FreesPixels: true, HoldsPixels: true } and not RenderTexture)
            LetGo(texture);
        // The smaller levels add 1/4 + 1/16 and so on, about a third of the full size.
        if (wanted.Mipmaps && sampling is not { Mipmaps: true })
            Count((long)size.Width * size.Height * texture.BytesPerPixel / 3);

        var (filter, wrap) = (wanted.Smooth ? GLEnum.Linear : GLEnum.Nearest, wanted.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // With mipmaps, shrinking blends between levels even when Smooth is off; enlarging has no
        // levels to use and follows Smooth alone.
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)(wanted.Mipmaps ? GLEnum.LinearMipmapLinear : filter));
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)filter);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        sampling = wanted;
    }

    private void Count(long change) => GraphicsMemory.CountTexture(key, name, change);

    /// <summary>
    /// Call this only once the card has the pixels. The table holds its keys weakly, so being
    /// listed doesn't keep a texture alive.
    /// </summary>
    private static void LetGo(Texture texture)
    {
        texture.LetGoOfPixels();
        OnlyOnCard.AddOrUpdate(texture, null);
        MemoryReturn.LetGo((long)texture.Width * texture.Height * texture.BytesPerPixel);
    }

    /// <summary>
    /// Colour and depth both come from here and so share a size and sample count, which a
    /// framebuffer needs to be complete. A count of 0 gives plain storage.
    /// </summary>
    private uint NewRenderbuffer(GLEnum format)
    {
        var buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)size.Samples, format, (uint)size.Width, (uint)size.Height);
        return buffer;
    }

    // A target may first be met as a texture in the middle of a picture, whose own target must stay bound.
    private uint NewFramebuffer()
    {
        var (previous, framebuffer) = ((uint)Gl.GetInteger(GLEnum.DrawFramebufferBinding), Gl.GenFramebuffer());
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        if (samplesBuffer != 0)
            Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Renderbuffer, samplesBuffer);
        else
            Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);

        // New storage has undefined contents, so the target starts out transparent.
        GraphicsDevice.Clear(Color.Clear, depth: false);
        Gl.BindFramebuffer(GLEnum.Framebuffer, previous);
        return framebuffer;
    }
}
