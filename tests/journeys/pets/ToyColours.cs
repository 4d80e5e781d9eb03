namespace Purrlieu.Journeys;

/// <summary>How much of a round thing on the screen reads as each colour, to hold a toy as drawn against its picture.</summary>
public sealed class ToyColours
{
    public enum Hue { Pale, Red, Orange, Yellow, Green, Teal, Blue, Violet }

    // What a picture holds less of than this it does not show; what it holds more of, a likeness shows too.
    private const double Absent = 0.03, Present = 0.1;

    private readonly double[] shares;

    private ToyColours(double[] shares) => this.shares = shares;

    /// <summary>The share of each hue among the pixels of the circle within a box, outlines and deep shade left out.</summary>
    public static ToyColours Of(Snapshot picture, Rect box, float within)
    {
        var (middle, radius) = (box.Center, MathF.Min(box.Width, box.Height) / 2 * within);
        var counts = new double[Enum.GetValues<Hue>().Length];
        for (var y = middle.Y - radius; y <= middle.Y + radius; y++)
        {
            for (var x = middle.X - radius; x <= middle.X + radius; x++)
            {
                if (Vector2.Distance(new Vector2(x, y), middle) <= radius && HueOf(picture[(int)x, (int)y]) is { } hue)
                    counts[(int)hue]++;
            }
        }

        var all = Math.Max(1, counts.Sum());
        return new([.. counts.Select(count => count / all)]);
    }

    public double this[Hue hue] => shares[(int)hue];

    /// <summary>Whether this shows every hue that the picture shows, and none that it does not.</summary>
    public bool Resembles(ToyColours picture, out string why)
    {
        var missing = Enum.GetValues<Hue>().Where(hue => picture[hue] >= Present && this[hue] < picture[hue] / 2);
        var foreign = Enum.GetValues<Hue>().Where(hue => picture[hue] < Absent && this[hue] >= Present);
        why = string.Join("; ", [.. missing.Select(hue => $"too little {hue}"), .. foreign.Select(hue => $"{hue}, which the picture lacks")]);
        return why.Length == 0;
    }

    public override string ToString() =>
        string.Join(", ", Enum.GetValues<Hue>().Where(hue => this[hue] >= 0.005).Select(hue => $"{hue} {this[hue]:P0}"));

    private static Hue? HueOf(Color colour)
    {
        var (most, least) = (MathF.Max(colour.R, MathF.Max(colour.G, colour.B)), MathF.Min(colour.R, MathF.Min(colour.G, colour.B)));
        if (most < 0.35f)
            return null;
        if ((most - least) / most < 0.22f)
            return Hue.Pale;

        var degrees = most == colour.R ? 60 * (colour.G - colour.B) / (most - least)
            : most == colour.G ? 120 + 60 * (colour.B - colour.R) / (most - least)
            : 240 + 60 * (colour.R - colour.G) / (most - least);
        return ((degrees + 360) % 360) switch
        {
            < 15 or >= 340 => Hue.Red,
            < 35 => Hue.Orange,
            < 70 => Hue.Yellow,
            < 150 => Hue.Green,
            < 190 => Hue.Teal,
            < 250 => Hue.Blue,
            _ => Hue.Violet,
        };
    }
}
