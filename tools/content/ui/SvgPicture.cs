/*
 * Reads an SVG sprite in two stages. Read parses the file, checks its size and border and works
 * out the pixel size, without drawing anything, so the packer can lay sprites out first. Render
 * draws the picture when its page is drawn. Bad input in either stage ends in a ContentException
 * that names the file.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Purrlieu.Engine.UI;
using SkiaSharp;
using Svg.Skia;

namespace Purrlieu.Content;

/// <summary>One SVG file, drawn at some pixels to each of its units.</summary>
internal sealed record SvgPicture(string File, string Svg, int Width, int Height, Vector4 Border, int Scale)
    : AtlasPicture(File, Width, Height, Border)
{
    private const int MaxUnits = AtlasPacker.MaxPictureSize / Atlas.PixelsPerUnit;

    /// <summary>Reads a sprite, which is stored at twice its size in UI units so that it stays sharp on larger screens.</summary>
    public static SvgPicture Read(string file, string svg, int scale = Atlas.PixelsPerUnit)
    {
        XElement root;
        try
        {
            root = XElement.Parse(svg);
        }
        catch (XmlException error)
        {
            throw new ContentException(new Place(file, error.LineNumber), error.Message);
        }

        var place = new Place(file, 1);
        float[] size = [.. Numbers(root, "width", place), .. Numbers(root, "height", place)];
        // A missing attribute yields no numbers, which leaves the list too short for this pattern.
        if (size is not [>= 1 and <= MaxUnits, >= 1 and <= MaxUnits])
            throw new ContentException(place, $"a sprite needs a width and a height from 1 to {MaxUnits}");

        // Four numbers are written left, top, right, bottom but stored left, bottom, right, top:
        // "1 2 3 4" becomes (1, 4, 3, 2). Two are the sides, then the ends.
        var border = Numbers(root, "data-border", place) switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var sides, var ends] => new Vector4(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Vector4(left, bottom, right, top),
            _ => throw new ContentException(place, "data-border takes one, two or four numbers"),
        };
        // Border and size are both still in UI units here. Comparing with the absolute values
        // refuses negative borders.
        if (border.X + border.Z > size[0] || border.Y + border.W > size[1] || border != Vector4.Abs(border))
            throw new ContentException(place, "the borders do not fit the picture");

        // The cast drops part pixels: at scale 2, a width of 10.3 gives 20.
        return new SvgPicture(file, svg, (int)(size[0] * scale), (int)(size[1] * scale), border, scale);
    }

    public override SKColor[] Render()
    {
        using var document = new SKSvg();
        var drawing = document.FromSvg(Svg) ?? throw new ContentException(new Place(File, 1), "this SVG cannot be drawn");
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The scale must be set before drawing, so that one SVG unit covers that many pixels.
        canvas.Scale(Scale);
        canvas.DrawPicture(drawing);
        return bitmap.Pixels;
    }

    /// <summary>
    /// A missing attribute gives an empty array. Commas separate numbers, so decimals need a point,
    /// and a unit as in "24px" is an error.
    /// </summary>
    private static float[] Numbers(XElement root, string attribute, Place place) =>
        Array.ConvertAll(
            root.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ContentException(place, $"{attribute} takes plain numbers, not \"{word}\""));
}
