namespace Purrlieu.Engine;

/// <summary>Scalar helpers that the base library lacks; angles are in degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    /// <summary>Lengths below this count as none.</summary>
    public const float Tiny = 1e-5f;

    /// <summary>Clamps without throwing on crossed limits: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> held within 0..1; <c>float.Lerp</c> is the free form.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1f, to - from) * maxStep;

    /// <summary>Wraps a value into 0 up to, but not including, <paramref name="length"/>.</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped > 0f && wrapped < length ? wrapped : 0f;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float AngleBetween(float from, float to)
    {
        var turn = Wrap(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + AngleBetween(from, to) * Clamp01(t);

    public static float TurnTowards(float from, float to, float maxStep) => MoveTowards(from, from + AngleBetween(from, to), maxStep);

    /// <summary>Follows a target like a critically damped spring that needs about <paramref name="settleTime"/> to arrive.</summary>
    public static float Spring(float value, float target, ref float velocity, float settleTime, float seconds)
    {
        var stiffness = 2f / MathF.Max(settleTime, Tiny);
        var decay = MathF.Exp(-stiffness * seconds);
        var offset = value - target;
        var travel = (velocity + stiffness * offset) * seconds;
        velocity = (velocity - stiffness * travel) * decay;
        return target + (offset + travel) * decay;
    }

    /// <summary>Whether two values differ only by rounding.</summary>
    public static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>Rounds to the nearest integer, halves to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);
}
