using Purrlieu.Engine.Rendering;
using SkiaSharp;

namespace Purrlieu.Engine.UI;

/// <summary>Holds every glyph in use as a distance field, which stays sharp at any size and gives outlines.</summary>
internal static class GlyphSheet
{
    public const int EmPixels = 48;

    /// <summary>How many pixels the field reaches beyond a glyph's edge, which bounds the width of outlines.</summary>
    public const int Reach = 10;

    private const int Width = 2048;

    private const int FirstHeight = 256;
    private const int MaxHeight = 4096;

    private static readonly Dictionary<(FontFace Face, ushort Id), Glyph> Glyphs = [];
    private static int penX, penY, rowHeight;

    public static Texture Texture { get; private set; } = new(Width, FirstHeight, TextureFormat.Alpha);

    /// <summary>Rises when the sheet was full and began afresh, after which every label must fetch its glyphs again.</summary>
    public static int Generation { get; private set; }

    public static Glyph Get(FontFace face, ushort id)
    {
        if (!Glyphs.TryGetValue((face, id), out var glyph))
            Glyphs[(face, id)] = glyph = Add(face, id);
        return glyph;
    }

    private static Glyph Add(FontFace face, ushort id)
    {
        using var outline = face.Outline(id);
        if (outline == null || outline.IsEmpty)
            return default;

        var ink = SKRectI.Ceiling(outline.TightBounds, outwards: true);
        var cell = SKRectI.Inflate(ink, Reach, Reach);
        MakeRoom(cell.Width, cell.Height);
        DistanceField.Write(outline, cell, Reach, Texture.Pixels[(penY * Width + penX)..], Width);
        Texture.Apply(penY, cell.Height);

        var bounds = Rect.FromCorners(new Vector2(ink.Left, -ink.Bottom) / EmPixels, new Vector2(ink.Right, -ink.Top) / EmPixels);
        var glyph = new Glyph(bounds, new Rect(penX + Reach, penY + Reach, ink.Width, ink.Height));
        penX += cell.Width;
        rowHeight = Math.Max(rowHeight, cell.Height);
        return glyph;
    }

    private static void MakeRoom(int width, int height)
    {
        if (penX + width > Width)
            (penX, penY, rowHeight) = (0, penY + rowHeight, 0);

        if (penY + height > MaxHeight)
        {
            Glyphs.Clear();
            (penX, penY, rowHeight) = (0, 0, 0);
            Generation++;
        }

        while (penY + height > Texture.Height)
        {
            var taller = new Texture(Width, Texture.Height * 2, TextureFormat.Alpha);
            Texture.Pixels.CopyTo(taller.Pixels);
            taller.Apply();
            Texture.Destroy();
            Texture = taller;
        }
    }

    /// <summary>A glyph's ink: in ems from its origin, and in pixels of the sheet, which stay valid as the sheet grows.</summary>
    public readonly record struct Glyph(Rect Bounds, Rect Pixels);
}
