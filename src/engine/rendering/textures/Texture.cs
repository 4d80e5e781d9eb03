using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>What one pixel of a texture holds.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes: red, green, blue and alpha.</summary>
    Rgba,

    /// <summary>One byte of coverage, which shaders read as white with that alpha.</summary>
    Alpha,

    /// <summary>Four 16-bit floats, for values outside 0..1.</summary>
    HalfFloat,
}

/// <summary>A picture in memory, bottom row first, that goes to the graphics card when it is first drawn.</summary>
public partial class Texture : Asset
{
    public const int MaxSize = 8192;

    private static Texture? white;
    private byte[]? pixels;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), MaxSize);
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        Format = format;
    }

    private Texture()
    {
    }

    /// <summary>One white pixel: what a shader reads where no texture is set.</summary>
    public static Texture White => white != null ? white : white = Solid(Color.White);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; private set; }

    /// <summary>Blend between pixels; off gives hard squares.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Tile outside 0..1; off stretches the edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Keep halved copies, so that the picture does not shimmer when drawn small.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>
    /// Lets the pixels go once the graphics card holds them, for a picture that is drawn rather than read. Reading
    /// <see cref="Pixels"/> afterwards fetches them back from the card. Loaded and decoded pictures start with it on.
    /// </summary>
    public bool FreesPixels { get; set; }

    /// <summary>Whether colour is already multiplied by alpha, as it is in everything a camera drew.</summary>
    public virtual bool IsPremultiplied => false;

    /// <summary>Whether its pixels are stored with it, rather than drawn after loading.</summary>
    private protected virtual bool KeepsPixels => true;

    public int BytesPerPixel => Format switch { TextureFormat.Alpha => 1, TextureFormat.HalfFloat => 8, _ => 4 };

    /// <summary>The raw rows. Call <see cref="Apply()"/> after changing them.</summary>
    public Span<byte> Pixels => pixels ??= GpuTexture.ReadBack(this, new byte[Width * Height * BytesPerPixel]);

    /// <summary>Whether the pixels are in memory, rather than only on the card or not yet made.</summary>
    internal bool HoldsPixels => pixels != null;

    /// <summary>The rows changed since the last upload; empty when End is not past Start.</summary>
    internal (int Start, int End) ChangedRows { get; set; }

    internal GpuTexture? Gpu { get; set; }

    /// <summary>Forgets the pixels, which the card now holds.</summary>
    internal void LetGoOfPixels() => pixels = null;

    public static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    /// <summary>Shows what was written to <see cref="Pixels"/> from the next draw on.</summary>
    public void Apply() => Apply(0, Height);

    /// <summary>The same for a band of rows only.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        var (start, end) = ChangedRows.End > ChangedRows.Start ? ChangedRows : (Height, 0);
        ChangedRows = (Math.Max(Math.Min(start, firstRow), 0), Math.Min(Math.Max(end, firstRow + rowCount), Height));
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(x, y);
        var halves = MemoryMarshal.Cast<byte, Half>(pixel);
        return Format switch
        {
            TextureFormat.Alpha => new Color(1, 1, 1, pixel[0] / 255f),
            TextureFormat.HalfFloat => new Color((float)halves[0], (float)halves[1], (float)halves[2], (float)halves[3]),
            _ => new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f),
        };
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixel = PixelAt(x, y);
        switch (Format)
        {
            case TextureFormat.Alpha:
                pixel[0] = (byte)(color.Packed >> 24);
                break;
            case TextureFormat.HalfFloat:
                ReadOnlySpan<Half> halves = [(Half)color.R, (Half)color.G, (Half)color.B, (Half)color.A];
                MemoryMarshal.AsBytes(halves).CopyTo(pixel);
                break;
            default:
                BitConverter.TryWriteBytes(pixel, color.Packed);
                break;
        }

        Apply(y, 1);
    }

    protected override void Release()
    {
        Gpu?.Dispose();
        Gpu = null;
        base.Release();
    }

    private Span<byte> PixelAt(int x, int y) =>
        Pixels.Slice((Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * BytesPerPixel, BytesPerPixel);
}
