/*
 * Packs pictures into atlas pages and records where each one lies. Place gives every picture a
 * cell, row by row; Pack groups the cells by page, has Draw render each group into a PNG, and then
 * adds the sprites to the atlas. Cells are counted from a page's top left and include the margin,
 * while the atlas's rectangles leave it out and count from the bottom.
 */
using System.Runtime.InteropServices;
using Purrlieu.Engine.UI;
using SkiaSharp;

namespace Purrlieu.Content;

/// <summary>Lays pictures out in rows on as few pages as it takes, and draws those.</summary>
internal static class AtlasPacker
{
    /// <summary>
    /// A picture of this size fills a whole page with its margins: 2040 + 2 * 4 = 2048. Place does
    /// not check it, so pictures must come within it.
    /// </summary>
    public const int MaxPictureSize = PageSize - 2 * Margin;

    private const int PageSize = 2048;

    // Cells begin on multiples of this and repeat their edge this far, so that halved copies of a page mix no neighbours.
    private const int Margin = 4;

    public static Atlas Pack(IEnumerable<AtlasPicture> pictures)
    {
        var placed = new List<(Cell Cell, AtlasPage Page)>();
        foreach (var cells in Place(pictures).GroupBy(cell => cell.Page))
        {
            var page = Draw([.. cells]);
            placed.AddRange(cells.Select(cell => (cell, page)));
        }

        var atlas = new Atlas();
        foreach (var ((picture, _, x, y), page) in placed.OrderBy(entry => entry.Cell.Picture.Name, StringComparer.Ordinal))
        {
            // Turns the cell's top-down y into a bottom-up one: a picture 20 high in a cell at y 0
            // of a page 64 high starts at 64 - 0 - 4 - 20 = 40.
            var pixels = new Rect(x + Margin, page.Height - y - Margin - picture.Height, picture.Width, picture.Height);
            atlas.Add(picture.Name, page, pixels, picture.Border);
        }

        return atlas;
    }

    /// <summary>
    /// Adds both margins and rounds up to a multiple of the margin, which keeps the next cell
    /// aligned: 20 pixels take 28, and 21 take 32.
    /// </summary>
    private static int CellSize(int pixels) => (pixels + 3 * Margin - 1) / Margin * Margin;

    /// <summary>Keeps the pictures of one folder together, since those tend to be drawn together.</summary>
    private static IEnumerable<Cell> Place(IEnumerable<AtlasPicture> pictures)
    {
        int page = 0, x = 0, y = 0, rowHeight = 0;
        var sorted = pictures.OrderBy(picture => Path.GetDirectoryName(picture.File), StringComparer.Ordinal);
        foreach (var picture in sorted.ThenByDescending(picture => picture.Height))
        {
            if (x + CellSize(picture.Width) > PageSize)
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            // This follows the row break, which moves y. A taller picture from the next folder can
            // also overflow in the middle of a row, and then starts a new page.
            if (y + CellSize(picture.Height) > PageSize)
                (page, x, y, rowHeight) = (page + 1, 0, 0, 0);

            yield return new Cell(picture, page, x, y);
            x += CellSize(picture.Width);
            rowHeight = Math.Max(rowHeight, CellSize(picture.Height));
        }
    }

    private static AtlasPage Draw(List<Cell> cells)
    {
        // Cuts the page to the power of two that holds its lowest cell: cells that end at 300 give
        // 512.
        var height = (int)BitOperations.RoundUpToPowerOf2((uint)cells.Max(cell => cell.Y + CellSize(cell.Picture.Height)));
        var page = new SKColor[PageSize * height];
        foreach (var (picture, _, left, top) in cells)
        {
            var pixels = picture.Render();
            // Bleeding comes before the copy, so that the margins repeat the filled-in colours
            // too.
            Bleed(pixels, picture.Width);
            for (var y = 0; y < CellSize(picture.Height); y++)
            {
                var row = Math.Clamp(y - Margin, 0, picture.Height - 1) * picture.Width;
                for (var x = 0; x < CellSize(picture.Width); x++)
                    page[(top + y) * PageSize + left + x] = pixels[row + Math.Clamp(x - Margin, 0, picture.Width - 1)];
            }
        }

        // Straight alpha keeps the colours that Bleed gave to transparent pixels; premultiplying
        // would turn them black.
        var layout = new SKImageInfo(PageSize, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(page.AsSpan()));
        using var raw = image.PeekPixels();
        using var png = raw.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return new AtlasPage(PageSize, height, png.ToArray());
    }

    /// <summary>Gives transparent pixels the colour of the nearest visible one, or smoothing would darken the edges.</summary>
    internal static void Bleed(SKColor[] pixels, int width)
    {
        var hasColor = Array.ConvertAll(pixels, pixel => pixel.Alpha > 0);
        var front = new Queue<int>(Enumerable.Range(0, pixels.Length).Where(index => hasColor[index]));
        while (front.TryDequeue(out var at))
        {
            var x = at % width;
            // At the left or right edge the pixel stands for its own neighbour and is skipped as
            // coloured, or the search would wrap into another row.
            foreach (var next in (ReadOnlySpan<int>)[x > 0 ? at - 1 : at, x < width - 1 ? at + 1 : at, at - width, at + width])
            {
                if (next < 0 || next >= pixels.Length || hasColor[next])
                    continue;
                (pixels[next], hasColor[next]) = (pixels[at].WithAlpha(0), true);
                front.Enqueue(next);
            }
        }
    }

    /// <summary>A picture's place on a page, from the top left, margin included.</summary>
    private sealed record Cell(AtlasPicture Picture, int Page, int X, int Y);
}
