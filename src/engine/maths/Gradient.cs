namespace Purrlieu.Engine;

/// <summary>A colour at one place of a <see cref="Gradient"/>.</summary>
[Stored]
public record struct GradientStop(float Time, Color Color)
{
    public float Time = Time;
    public Color Color = Color;
}

/// <summary>Colours blended between stops, which are given in rising order; white when it has none.</summary>
[Stored]
public sealed class Gradient
{
    public GradientStop[] Stops = [];

    public static Gradient Of(params GradientStop[] stops) => new() { Stops = stops };

    public Color Evaluate(float time)
    {
        for (var i = 1; i < Stops.Length; i++)
        {
            if (time < Stops[i].Time)
            {
                var (from, to) = (Stops[i - 1], Stops[i]);
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
            }
        }

        return Stops.Length > 0 ? Stops[^1].Color : Color.White;
    }
}
