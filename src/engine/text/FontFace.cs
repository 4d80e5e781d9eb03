using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Purrlieu.Engine.UI;

/// <summary>One installed typeface, which shapes runs of characters and outlines glyphs; kept for the life of the process.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 1024;

    private static readonly Dictionary<(string Family, bool Bold), FontFace?> ByFamily = [];
    private static readonly HarfBuzzSharp.Buffer Run = new();

    // Optional ligatures are off so that each letter keeps a quad and a caret place of its own.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    private readonly SKFont outlines;
    private HarfBuzzSharp.Font? shaper;

    private FontFace(SKTypeface typeface) =>
        outlines = new SKFont(typeface, GlyphSheet.EmPixels) { Hinting = SKFontHinting.None, Subpixel = true };

    public static FontFace? OfFamily(string family, bool bold)
    {
        if (!ByFamily.TryGetValue((family, bold), out var face))
        {
            // The system may answer with a stand-in, which must not end the search through a preference list.
            var typeface = SKFontManager.Default.MatchFamily(family, StyleOf(bold));
            var isThatFamily = string.Equals(typeface?.FamilyName, family, StringComparison.OrdinalIgnoreCase);
            ByFamily[(family, bold)] = face = isThatFamily ? new FontFace(typeface!) : null;
        }

        return face;
    }

    /// <summary>Any installed face with that character, or else the system's own, which shows a box for it.</summary>
    public static FontFace WithCharacter(Rune rune, bool bold)
    {
        var typeface = SKFontManager.Default.MatchCharacter(null, StyleOf(bold), null, rune.Value) ?? SKTypeface.Default;
        var key = (typeface.FamilyName ?? "", bold);
        return ByFamily.GetValueOrDefault(key) ?? (ByFamily[key] = new FontFace(typeface));
    }

    public bool Has(Rune rune) => outlines.ContainsGlyph(rune.Value);

    /// <summary>The glyph's outline at the glyph sheet's size, y down; null or empty for a blank or a bitmap glyph.</summary>
    public SKPath? Outline(ushort glyph) => outlines.GetGlyphPath(glyph);

    /// <summary>Gives characters of one direction their glyphs and advances.</summary>
    public void Shape(Span<TextCharacter> run, List<ShapedGlyph> glyphs)
    {
        shaper ??= OpenShaper();
        if (shaper == null)
            return;

        Run.ClearContents();
        Run.ContentType = ContentType.Unicode;
        for (var i = 0; i < run.Length; i++)
            Run.Add(run[i].Rune.Value == '\t' ? ' ' : run[i].Rune.Value, i);
        Run.Direction = run[0].IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        Run.GuessSegmentProperties();
        shaper.Shape(Run, Features);

        var infos = Run.GetGlyphInfoSpan();
        var positions = Run.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            ref var character = ref run[(int)infos[i].Cluster];
            if (character.GlyphCount++ == 0)
                character.FirstGlyph = glyphs.Count;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / UnitsPerEm;
            glyphs.Add(new ShapedGlyph((ushort)infos[i].Codepoint, offset + new Vector2(character.Advance, 0)));
            character.Advance += (float)positions[i].XAdvance / UnitsPerEm;
        }
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private HarfBuzzSharp.Font? OpenShaper()
    {
        if (outlines.Typeface?.OpenStream(out var index) is not { } stream)
            return null;

        using var blob = stream.ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
        font.SetFunctionsOpenType();
        return font;
    }
}
