using SkiaSharp;

namespace Purrlieu.Content;

/// <summary>A picture to be packed: its size in pixels of the atlas, and its border (left, bottom, right, top) in UI units.</summary>
internal abstract record AtlasPicture(string File, int Width, int Height, Vector4 Border)
{
    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>The pixels, top row first, with straight alpha.</summary>
    public abstract SKColor[] Render();
}
