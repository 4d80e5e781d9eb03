namespace Purrlieu.Engine.Rendering;

/// <summary>
/// A texture that cameras and copies draw into. Its colours are multiplied by their alpha. As an asset it stores only its
/// size, so that the templates that name it share one picture: a camera draws it, a widget shows it.
/// </summary>
public sealed class RenderTexture(int width, int height, TextureFormat format = TextureFormat.Rgba) : Texture(width, height, format)
{
    private const int FramesKeptIdle = 60;

    private static readonly List<RenderTexture> Idle = [];
    private int idleFrames;

    private RenderTexture()
        : this(1, 1)
    {
    }

    public override bool IsPremultiplied => true;

    private protected override bool KeepsPixels => false;

    /// <summary>Samples per pixel. Above one it can only be resolved into another target, not read by a shader.</summary>
    internal int Samples { get; private init; } = 1;

    /// <summary>Takes a target from the pool; it may still hold an old picture. Give it back with <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height, TextureFormat format = TextureFormat.Rgba) =>
        Borrow(width, height, format, 1);

    /// <summary>Gives this target to the pool. Doing so twice does no harm.</summary>
    public void Return()
    {
        if (!IsDestroyed && !Idle.Contains(this))
        {
            (Smooth, Repeat, idleFrames) = (true, false, 0);
            Idle.Add(this);
        }
    }

    /// <summary>Fills the target with one colour.</summary>
    public void Clear(Color color)
    {
        if (GraphicsDevice.IsAttached)
            GraphicsDevice.Clear(this, color);
    }

    /// <summary>Fetches the picture from the graphics card, with straight alpha. Without graphics it is blank.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height) { Name = Name };
        ReadInto(copy);
        return copy;
    }

    /// <summary>Like <see cref="Read"/>, but overwrites a texture, scaling the picture to its size.</summary>
    public void ReadInto(Texture copy)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual((int)copy.Format, (int)TextureFormat.Rgba);
        if (!GraphicsDevice.IsAttached)
            return;

        var scaled = Borrow(copy.Width, copy.Height);
        Drawing.Copy(this, scaled);
        GraphicsDevice.ReadPixels(scaled, copy.Pixels);
        scaled.Return();
        DivideByAlpha(copy.Pixels);
        copy.Apply();
    }

    internal static RenderTexture Borrow(int width, int height, TextureFormat format, int samples)
    {
        var wanted = (Math.Max(width, 1), Math.Max(height, 1), format, samples);
        for (var i = Idle.Count - 1; i >= 0; i--)
        {
            var idle = Idle[i];
            if (!idle.IsDestroyed && (idle.Width, idle.Height, idle.Format, idle.Samples) == wanted)
            {
                Idle.RemoveAt(i);
                return idle;
            }
        }

        return new RenderTexture(width, height, format) { Samples = samples };
    }

    /// <summary>Frees the pooled targets that nobody has borrowed for a while.</summary>
    internal static void AgePool()
    {
        for (var i = Idle.Count - 1; i >= 0; i--)
        {
            if (++Idle[i].idleFrames > FramesKeptIdle)
            {
                Idle[i].DestroyNow();
                Idle.RemoveAt(i);
            }
        }
    }

    private static void DivideByAlpha(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            for (var channel = i; channel < i + 3 && alpha is > 0 and < 255; channel++)
                pixels[channel] = (byte)Math.Min((pixels[channel] * 255 + alpha / 2) / alpha, 255);
        }
    }
}
