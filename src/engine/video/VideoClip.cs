using Purrlieu.Engine.Audio;

namespace Purrlieu.Engine.Video;

/// <summary>A movie: JPEG frames at a steady rate, with or without sound.</summary>
public sealed class VideoClip : Asset
{
    private byte[] file = [];
    private byte[][] frames = [];
    private float frameSeconds;

    private VideoClip()
    {
    }

    public AudioClip? Sound { get; private set; }

    /// <summary>In seconds.</summary>
    public float Length => frames.Length * frameSeconds;

    /// <summary>Reads a Motion JPEG AVI file, whatever the path's extension.</summary>
    /// <exception cref="InvalidDataException">The bytes are no movie that can be played.</exception>
    public static VideoClip Decode(string path, byte[] bytes)
    {
        var clip = new VideoClip { Name = System.IO.Path.GetFileNameWithoutExtension(path) };
        clip.Open(bytes);
        return clip;
    }

    /// <summary>The file that <see cref="Decode"/> reads.</summary>
    public static byte[] Encode(
        IReadOnlyList<byte[]> jpegFrames, int width, int height, int framesPerSecond, AudioClip? sound = null) =>
        AviFile.Write(jpegFrames, width, height, framesPerSecond, sound);

    /// <summary>The JPEG file that shows at a time; empty where the frame before stays.</summary>
    internal byte[] FrameAt(float seconds) => frames[Math.Clamp((int)(seconds / frameSeconds), 0, frames.Length - 1)];

    protected override void Write(AssetWriter writer) => writer.WriteArray<byte>(file);

    protected override void Read(AssetReader reader) => Open(reader.ReadArray<byte>());

    protected override void Release() => Sound?.DestroyNow();

    private void Open(byte[] bytes)
    {
        (frames, frameSeconds, Sound) = AviFile.Read(Name, bytes);
        file = bytes;
    }
}
