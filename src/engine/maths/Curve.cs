namespace Purrlieu.Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes on both sides; an infinite slope makes a step.</summary>
[Stored]
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f)
{
    public float Time = Time;
    public float Value = Value;
    public float InSlope = InSlope;
    public float OutSlope = OutSlope;
}

/// <summary>What a curve does before its first and after its last key.</summary>
public enum CurveWrap
{
    Hold,
    Loop,
    PingPong,
}

/// <summary>A value over time: cubic pieces between keys, which are given in rising order.</summary>
[Stored]
public sealed class Curve
{
    public CurveKey[] Keys = [];
    public CurveWrap Wrap;

    public float EndTime => Keys.Length > 0 ? Keys[^1].Time : 0f;

    public static Curve Of(params CurveKey[] keys) => new() { Keys = keys };

    public static Curve Line(float from, float to) => Of(new(0f, from, to - from, to - from), new(1f, to, to - from, to - from));

    public static Curve Eased(float from, float to) => Of(new(0f, from), new(1f, to));

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;

        var start = Keys[0].Time;
        time = Wrap switch
        {
            CurveWrap.Loop => start + Maths.Wrap(time - start, EndTime - start),
            CurveWrap.PingPong => start + Maths.PingPong(time - start, EndTime - start),
            _ => MathF.Max(time, start),
        };
        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
                return Between(Keys[i - 1], Keys[i], time);
        }

        return Keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var slopes = span * t * (1f - t) * (from.OutSlope * (1f - t) - to.InSlope * t);
        return float.Lerp(from.Value, to.Value, Maths.SmoothStep(t)) + slopes;
    }
}
