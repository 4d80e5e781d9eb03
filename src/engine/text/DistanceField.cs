/*
 * Renders an outline's coverage and turns it into one byte of signed distance per pixel, written
 * into a region of the caller's buffer. Write draws the outline enlarged, has SquaredDistances
 * measure from each sample to ink and to empty space, and averages the differences.
 * SquaredDistances seeds a grid from the coverage and runs Sweep down the columns and then along
 * the rows, which together give squared distances in the plane.
 */
using SkiaSharp;

namespace Purrlieu.Engine.UI;

/// <summary>Turns an outline into distances from its edge: 128 on it, more inside, 0 at the given reach outside.</summary>
internal static class DistanceField
{
    private const int Oversampling = 2;
    /// <summary>
    /// Marks a pixel without a seed; Sweep skips values this large, so real squared distances must
    /// stay below it.
    /// </summary>
    private const float Far = 1e10f;

    /// <summary>Writes the cell's rows bottom first.</summary>
    public static void Write(SKPath outline, SKRectI cell, int reach, Span<byte> into, int stride)
    {
        int width = cell.Width * Oversampling, height = cell.Height * Oversampling;
        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            // The transform added last applies first, so the outline is moved in its own units and
            // then enlarged: x becomes (x - cell.Left) * 2.
            canvas.Scale(Oversampling);
            canvas.Translate(-cell.Left, -cell.Top);
            canvas.DrawPath(outline, paint);
        }

        var outside = SquaredDistances(bitmap, toInk: true);
        var inside = SquaredDistances(bitmap, toInk: false);
        for (var y = 0; y < cell.Height; y++)
        {
            for (var x = 0; x < cell.Width; x++)
            {
                var sum = 0f;
                for (var sample = 0; sample < Oversampling * Oversampling; sample++)
                {
                    var at = (y * Oversampling + sample / Oversampling) * width + x * Oversampling + sample % Oversampling;
                    sum += MathF.Sqrt(inside[at]) - MathF.Sqrt(outside[at]);
                }

                // Two factors average the four samples; the third turns distances between samples
                // into distances between cell pixels.
                var distance = sum / (Oversampling * Oversampling * Oversampling);
                // With a reach of 10, a pixel 2 inside the edge gets 128 + 25.5, cut to 153.
                into[(cell.Height - 1 - y) * stride + x] = (byte)Math.Clamp(128 + distance / reach * 127.5f, 0, 255);
            }
        }
    }

    private static float[] SquaredDistances(SKBitmap bitmap, bool toInk)
    {
        int width = bitmap.Width, height = bitmap.Height, rowBytes = bitmap.RowBytes;
        var pixels = bitmap.GetPixelSpan();
        var field = new float[width * height];
        for (var i = 0; i < field.Length; i++)
        {
            // A partly covered pixel says how far its centre is from the edge.
            var ink = pixels[i / width * rowBytes + i % width] / 255f;
            var coverage = toInk ? ink : 1 - ink;
            // A coverage of 0.25 gives a gap of 0.25, while half or more counts as on the shape,
            // with gap 0.
            var gap = MathF.Max(0, 0.5f - coverage);
            field[i] = coverage <= 0 ? Far : gap * gap;
        }

        for (var x = 0; x < width; x++)
            Sweep(field.AsSpan(x), width, height);
        for (var y = 0; y < height; y++)
            Sweep(field.AsSpan(y * width), 1, width);
        return field;
    }

    /// <summary>The exact distance transform of one row or column, as the lower envelope of parabolas.</summary>
    private static void Sweep(Span<float> field, int step, int count)
    {
        // The results overwrite the field, so the parabolas need a copy of their heights.
        Span<float> values = stackalloc float[count];
        Span<int> apexes = stackalloc int[count];
        Span<float> borders = stackalloc float[count + 1];
        var last = -1;
        for (var i = 0; i < count; i++)
        {
            if ((values[i] = field[i * step]) >= Far)
                continue;

            var crossing = float.NegativeInfinity;
            for (; last >= 0; last--)
            {
                var apex = apexes[last];
                crossing = (values[i] - values[apex] + i * i - apex * apex) / (2 * (i - apex));
                // A parabola overtaken at or before its own left border is lowest nowhere, so it
                // is dropped and the one before it is tried.
                if (crossing > borders[last])
                    break;
            }

            last++;
            (apexes[last], borders[last], borders[last + 1]) = (i, crossing, float.PositiveInfinity);
        }

        for (int i = 0, k = 0; i < count && last >= 0; i++)
        {
            // Borders rise with k, so k only moves forward, and the infinite last border stops it.
            while (borders[k + 1] < i)
                k++;
            field[i * step] = values[apexes[k]] + (i - apexes[k]) * (i - apexes[k]);
        }
    }
}
