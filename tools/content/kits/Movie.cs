/*
 * Paints frames one after another on a single reused surface, compresses each to JPEG, and passes
 * them with the optional sound to VideoClip.Encode.
 */
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Video;
using SkiaSharp;

namespace Purrlieu.Content.Kits;

/// <summary>Makes a movie file by painting each frame.</summary>
public static class Movie
{
    private const int FramesPerSecond = 30, Quality = 85;

    /// <summary>The painter is given a black canvas and the time in seconds.</summary>
    public static byte[] Paint(int width, int height, float seconds, Action<SKCanvas, float> paint, AudioClip? sound = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // Rounds to whole frames: 0.5 seconds give 15, and 0.01 seconds give none.
        var frames = new byte[(int)MathF.Round(seconds * FramesPerSecond)][];
        for (var i = 0; i < frames.Length; i++)
        {
            // The surface still holds the frame before; the restore below likewise undoes
            // transforms and clips the painter leaves behind.
            surface.Canvas.Clear(SKColors.Black);
            using (new SKAutoCanvasRestore(surface.Canvas))
                paint(surface.Canvas, (float)i / FramesPerSecond);
            using var picture = surface.Snapshot();
            using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, Quality);
            frames[i] = jpeg.ToArray();
        }

        return VideoClip.Encode(frames, width, height, FramesPerSecond, sound);
    }
}
