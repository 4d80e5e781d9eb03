/*
 * Turns picture files into textures and back, and stores textures as assets. Picture files start
 * with the top row and textures with the bottom one, so both directions pass through FlipRows and
 * describe their memory to Skia with the same Layout. Write and Read must put and take the same
 * three arrays in the same order.
 */
using SkiaSharp;

namespace Purrlieu.Engine.Rendering;

public partial class Texture
{
    /// <summary>Reads a PNG, JPEG or WebP picture.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole picture, or one that is too large.</exception>
    public static unsafe Texture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not a picture");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        // The constructor would refuse such a size too, but with ArgumentOutOfRangeException
        // instead of the promised InvalidDataException.
        if (Math.Max(width, height) > MaxSize)
            throw new InvalidDataException($"a picture of {width} by {height} is too large");

        var texture = new Texture(width, height);
        fixed (byte* rows = texture.Pixels)
        {
            // Anything but Success throws, so a file cut short is refused rather than shown half
            // filled.
            if (codec.GetPixels(texture.Layout, (nint)rows) != SKCodecResult.Success)
                throw new InvalidDataException("the picture is damaged");
        }

        FlipRows(texture.Pixels, width * texture.BytesPerPixel);
        texture.FreesPixels = true;
        return texture;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>A copy of the pixels in the order that picture files have.</summary>
    public byte[] RowsFromTop()
    {
        var rows = Pixels.ToArray();
        FlipRows(rows, Width * BytesPerPixel);
        return rows;
    }

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    protected override void Write(AssetWriter writer)
    {
        writer.WriteArray<int>([Width, Height, (int)Format]);
        writer.WriteArray<bool>([Smooth, Repeat, Mipmaps]);
        writer.WriteArray<byte>(KeepsPixels ? Pixels : []);
    }

    protected override void Read(AssetReader reader)
    {
        // These limits also keep the byte count below within an int: 8192 * 8192 * 8 is
        // 536,870,912.
        if (reader.ReadArray<int>() is not [> 0 and <= MaxSize and var width, > 0 and <= MaxSize and var height, var format]
            || reader.ReadArray<bool>() is not [var smooth, var repeat, var mipmaps])
        {
            throw new InvalidDataException("its size is wrong");
        }

        (Width, Height, Format, Smooth, Repeat, Mipmaps) = (width, height, (TextureFormat)format, smooth, repeat, mipmaps);
        var stored = reader.ReadArray<byte>();
        // BytesPerPixel follows Format, so this check has to come after the assignment.
        if (KeepsPixels && stored.Length != Width * Height * BytesPerPixel)
            throw new InvalidDataException("its pixels do not fill it");

        pixels = KeepsPixels ? stored : null;
        FreesPixels = true;
    }

    private unsafe byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        // Read gives a plain Rgba texture with straight alpha, so this recurses once, and a
        // half-float target gets past the format check below.
        if (this is RenderTexture target)
            return target.Read().Encode(format, quality);

        if (Format != TextureFormat.Rgba)
            throw new InvalidOperationException($"A texture of format {Format} cannot be saved as a picture.");

        fixed (byte* rows = RowsFromTop())
        {
            // The pixmap only points at the rows, so encoding has to finish while they are pinned.
            using var pixmap = new SKPixmap(Layout, (nint)rows);
            using var data = pixmap.Encode(format, quality)!;
            return data.ToArray();
        }
    }

    private static void FlipRows(Span<byte> rows, int stride)
    {
        Span<byte> spare = stackalloc byte[stride];
        // Swaps rows from both ends inwards. With three rows of 4 bytes, those at 0 and 8 change
        // places, then low and high meet at 4 and the middle row stays.
        for (int low = 0, high = rows.Length - stride; low < high; low += stride, high -= stride)
        {
            rows.Slice(low, stride).CopyTo(spare);
            rows.Slice(high, stride).CopyTo(rows[low..]);
            spare.CopyTo(rows[high..]);
        }
    }
}
