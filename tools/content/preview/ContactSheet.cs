/*
 * Gathers captioned pictures and lays them out, row by row, in one PNG file. Adding only stores a
 * picture; saving does the measuring and drawing. At least one picture must be there by then,
 * since the largest width and height of an empty list cannot be taken.
 */
using Purrlieu.Engine.Rendering;
using SkiaSharp;

namespace Purrlieu.Content;

/// <summary>Pictures of one size in rows on a cream sheet, each with a caption.</summary>
internal sealed class ContactSheet
{
    private const int CaptionSize = 14;
    private const int Gap = 4;

    private readonly List<(Texture Picture, string Caption)> cells = [];

    public void Add(Texture picture, string caption) => cells.Add((picture, caption));

    public void Save(string path, int maxColumns)
    {
        var (width, height) = (cells.Max(cell => cell.Picture.Width) + Gap, cells.Max(cell => cell.Picture.Height) + Gap);
        var columns = Math.Min(cells.Count, maxColumns);
        // The row count is rounded up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows. The gap
        // after the last column and row is cut off.
        using var sheet = new SKBitmap(width * columns - Gap, height * ((cells.Count + columns - 1) / columns) - Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = SKColor.Parse("#5B4034"), IsAntialias = true };
        canvas.Clear(SKColor.Parse("#FFF8EC"));
        foreach (var (i, (picture, caption)) in cells.Index())
        {
            var (x, y) = (i % columns * width, i / columns * height);
            var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(layout, picture.RowsFromTop());
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            // Text is placed by its baseline, so the caption size is added to keep it inside the
            // picture's top edge.
            canvas.DrawText(caption, x + Gap, y + Gap + CaptionSize, SKTextAlign.Left, font, ink);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
