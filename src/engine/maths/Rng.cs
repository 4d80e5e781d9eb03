namespace Purrlieu.Engine;

/// <summary>The main thread's random numbers, which tests can seed.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>A number in 0..1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InCircle => Vector2.Transform(new(MathF.Sqrt(Value), 0f), Matrix3x2.CreateRotation(Value * MathF.Tau));

    public static Vector3 InSphere => Direction * MathF.Cbrt(Value);

    public static Vector3 Direction
    {
        get
        {
            var height = Between(-1f, 1f);
            var radius = MathF.Sqrt(1f - height * height);
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new(radius * cosine, height, radius * sine);
        }
    }

    public static T AnyOf<T>(T[] choices) => choices[Between(0, choices.Length)];

    public static void Seed(int seed) => source = new Random(seed);

    public static float Between(float from, float to) => from + (to - from) * Value;

    /// <summary>An integer from the first limit toward the second, which is left out unless both are equal.</summary>
    public static int Between(int from, int until) => (int)(from + (long)(((long)until - from) * source.NextDouble()));
}
