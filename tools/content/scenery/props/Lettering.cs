using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Scenery;

/// <summary>A sign painter's round capitals, as flat shapes, so that signs look the same whatever fonts are installed.</summary>
public static class Lettering
{
    private const float GridHeight = 6, PenRadius = 0.62f, Gap = 2.1f, SpaceWidth = 1;

    /// <summary>Strokes through points of a grid, each written as its x and y digits.</summary>
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "00 04 15 26 35 44 40, 02 42",
        ['B'] = "03 33 42 41 30 00 06 26 35 34 23",
        ['C'] = "45 36 16 05 01 10 30 41",
        ['D'] = "00 06 26 44 42 20 00",
        ['E'] = "36 06 00 30, 03 23",
        ['F'] = "36 06 00, 03 23",
        ['G'] = "45 36 16 05 01 10 30 41 43 23",
        ['H'] = "00 06, 40 46, 03 43",
        ['I'] = "00 06",
        ['J'] = "36 31 20 10 01",
        ['K'] = "00 06, 46 13 40, 03 13",
        ['L'] = "06 00 30",
        ['M'] = "00 06 33 66 60",
        ['N'] = "00 06 40 46",
        ['O'] = "10 01 05 16 36 45 41 30 10",
        ['P'] = "00 06 36 45 43 32 02",
        ['Q'] = "10 01 05 16 36 45 41 30 10, 22 40",
        ['R'] = "00 06 36 45 44 33 03, 23 40",
        ['S'] = "45 36 16 05 04 13 33 42 41 30 10 01",
        ['T'] = "06 46, 26 20",
        ['U'] = "06 01 10 30 41 46",
        ['V'] = "06 20 46",
        ['W'] = "06 10 34 50 66",
        ['X'] = "00 46, 06 40",
        ['Y'] = "06 23 46, 23 20",
        ['Z'] = "06 46 00 40",
    };

    /// <summary>Capitals and spaces, centred and facing +z, made smaller if they would be too wide.</summary>
    public static Shape Write(string text, float height, float maxWidth = float.MaxValue)
    {
        List<Shape> marks = [];
        var x = 0f;
        foreach (var letter in text)
        {
            Vector2[][] strokes = letter == ' ' ? [] :
                [.. Strokes[letter].Split(", ").Select(stroke =>
                    stroke.Split(' ').Select(at => V(x + at[0] - '0', at[1] - '0')).ToArray())];
            marks.AddRange(strokes.SelectMany(stroke => stroke.Zip(stroke.Skip(1), (from, to) => Stroke(from, to, PenRadius))));
            x = strokes.SelectMany(stroke => stroke).Select(point => point.X).DefaultIfEmpty(x + SpaceWidth).Max() + Gap;
        }

        var width = x - Gap;
        return Shape.Merge(marks).Move(-width / 2, -GridHeight / 2).Scale(Math.Min(height / GridHeight, maxWidth / width)).Mirror();
    }

    /// <summary>A flat line with blunt ends.</summary>
    public static Shape Stroke(Vector2 from, Vector2 to, float radius)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        return Polygon([.. Polyline.Arc(to, radius, angle - 90, angle + 90, 3),
            .. Polyline.Arc(from, radius, angle + 90, angle + 270, 3)]);
    }
}
