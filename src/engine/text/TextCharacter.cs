using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>One visible character on its way from markup through shaping to its place in a line.</summary>
internal struct TextCharacter
{
    public Rune Rune;

    /// <summary>Where it stands in the text as given, tags included.</summary>
    public int Source;

    public Color? Color;
    public bool IsUnderlined;
    public string? Link;

    /// <summary>How deeply it is embedded in changes of direction; odd levels run right to left.</summary>
    public byte Level;

    public FontFace? Face;
    public int FirstGlyph;

    /// <summary>Zero where the character is drawn as part of the one before it.</summary>
    public int GlyphCount;

    /// <summary>In ems, so that one shaping serves every size.</summary>
    public float Advance;

    /// <summary>The left edge within its line, in ems.</summary>
    public float X;

    public readonly bool IsBreak => Rune.Value == '\n';
    public readonly bool IsSpace => Rune.IsWhiteSpace(Rune);
    public readonly bool IsRightToLeft => Level % 2 == 1;
}

/// <summary>A glyph and its offset, in ems, from its character's left edge on the baseline.</summary>
internal readonly record struct ShapedGlyph(ushort Id, Vector2 Offset);

/// <summary>A run of characters that share a baseline; the width is in ems and leaves out trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
