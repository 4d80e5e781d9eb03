using System.Globalization;

namespace Purrlieu.Engine;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1 and may exceed that.</summary>
[Stored]
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Clear => default;

    /// <summary>The four channels as bytes, red in the lowest.</summary>
    public readonly uint Packed => (uint)(ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            color = default;
            return false;
        }

        color = digits.Length == 6 ? FromRgb(value) : FromRgb(value >> 8).WithAlpha((byte)value / 255f);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour");

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>RRGGBB, as label markup takes it.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public override readonly string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    private static int ToByte(float channel) => (int)(Maths.Clamp01(channel) * 255f + 0.5f);
}
