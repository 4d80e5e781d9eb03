namespace Purrlieu.Engine.Rendering;

public partial class Texture
{
    /// <summary>A copy at half the size, each pixel the mean of four, as the card makes its smaller copies; of four-byte pixels only.</summary>
    public Texture Halved()
    {
        if (Format == TextureFormat.HalfFloat)
            throw new InvalidOperationException("A texture of half floats cannot be halved by its bytes.");

        var half = new Texture(Math.Max(1, Width / 2), Math.Max(1, Height / 2), Format)
        {
            Name = Name,
            Smooth = Smooth,
            Repeat = Repeat,
            Mipmaps = Mipmaps,
            FreesPixels = FreesPixels,
        };
        _ = Pixels;
        half.pixels = new byte[half.Width * half.Height * BytesPerPixel];
        Halve(pixels!, Width, Height, half.pixels, half.Width, half.Height, BytesPerPixel);
        half.Apply();
        return half;
    }

    /// <summary>Writes each pixel of the smaller picture as the rounded mean of the four above it.</summary>
    internal static void Halve(byte[] above, int width, int height, byte[] level, int smallWidth, int smallHeight, int channels)
    {
        var (right, down) = (width > 1 ? channels : 0, height > 1 ? width * channels : 0);
        Parallel.For(0, smallHeight, y =>
        {
            var row = 2 * y * width * channels;
            var into = y * smallWidth * channels;
            for (var x = 0; x < smallWidth; x++)
            {
                var from = row + 2 * x * channels;
                for (var c = 0; c < channels; c++, from++)
                    level[into++] = (byte)((above[from] + above[from + right] + above[from + down] + above[from + down + right] + 2) >> 2);
            }
        });
    }
}
