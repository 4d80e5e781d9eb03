/// <summary>Easing curves: the value after time t of a change by c, from b, that lasts d.</summary>
/// <remarks>Only the curves that test for it stop at the end value; the others run on past d.</remarks>
public static class EaseFuntion
{
    /// <summary>
    /// With this value a Back curve goes about a tenth of c beyond its range before it turns.
    /// </summary>
    internal const float Overshoot = 1.70158f;
    private const float QuarterTurn = MathF.PI / 2;
    /// <summary>
    /// The length of one elastic swing as a share of the duration.
    /// </summary>
    private const float Period = 0.3f;

    /// <summary>
    /// The common shape of the curves, which lets Halves join two of them by name.
    /// </summary>
    private delegate float Easing(float t, float b, float c, float d);

    /// <summary>
    /// The test also spares the division when d is 0 and t is not negative: the result is then the
    /// end value.
    /// </summary>
    public static float Linear(float t, float b, float c, float d) => t >= d ? b + c : b + c * t / d;

    public static float QuadEaseIn(float t, float b, float c, float d) => t >= d ? b + c : PowerIn(t, b, c, d, 2);
    public static float QuadEaseOut(float t, float b, float c, float d) => t >= d ? b + c : PowerOut(t, b, c, d, 2);
    public static float QuadEaseInOut(float t, float b, float c, float d) => PowerInOut(t, b, c, d, 2);
    public static float QuadEaseOutIn(float t, float b, float c, float d) => Halves(QuadEaseOut, QuadEaseIn, t, b, c, d);

    public static float CubicEaseIn(float t, float b, float c, float d) => PowerIn(t, b, c, d, 3);
    public static float CubicEaseOut(float t, float b, float c, float d) => PowerOut(t, b, c, d, 3);
    public static float CubicEaseInOut(float t, float b, float c, float d) => PowerInOut(t, b, c, d, 3);
    public static float CubicEaseOutIn(float t, float b, float c, float d) => Halves(CubicEaseOut, CubicEaseIn, t, b, c, d);

    /// <summary>
    /// At t equal to d the power is 1, which gives the end value without the test.
    /// </summary>
    public static float QuartEaseIn(float t, float b, float c, float d) => t > d ? b + c : PowerIn(t, b, c, d, 4);
    public static float QuartEaseOut(float t, float b, float c, float d) => PowerOut(t, b, c, d, 4);
    public static float QuartEaseInOut(float t, float b, float c, float d) => PowerInOut(t, b, c, d, 4);
    public static float QuartEaseOutIn(float t, float b, float c, float d) => Halves(QuartEaseOut, QuartEaseIn, t, b, c, d);

    public static float QuintEaseIn(float t, float b, float c, float d) => PowerIn(t, b, c, d, 5);
    public static float QuintEaseOut(float t, float b, float c, float d) => PowerOut(t, b, c, d, 5);
    public static float QuintEaseInOut(float t, float b, float c, float d) => PowerInOut(t, b, c, d, 5);
    public static float QuintEaseOutIn(float t, float b, float c, float d) => Halves(QuintEaseOut, QuintEaseIn, t, b, c, d);

    /// <summary>
    /// Uses a quarter turn of the cosine, from 1 down to 0, so the change starts flat and reaches c
    /// at t equal to d.
    /// </summary>
    public static float SineEaseIn(float t, float b, float c, float d) => b + c * (1 - MathF.Cos(t / d * QuarterTurn));
    public static float SineEaseOut(float t, float b, float c, float d) => b + c * MathF.Sin(t / d * QuarterTurn);
    // Steep at both ends and flat in the middle, unlike its siblings: existing animations are timed to it.
    public static float SineEaseInOut(float t, float b, float c, float d) => SineEaseOutIn(t, b, c, d);
    public static float SineEaseOutIn(float t, float b, float c, float d) => Halves(SineEaseOut, SineEaseIn, t, b, c, d);

    /// <summary>
    /// At t 0 the power would still be 1/1024, so the test makes the start exact.
    /// </summary>
    public static float ExpoEaseIn(float t, float b, float c, float d) => t == 0 ? b : b + c * MathF.Pow(2, 10 * (t / d - 1));
    /// <summary>
    /// The power never reaches 0, so without the test the curve would end 1/1024 of c short and
    /// then jump or stay there.
    /// </summary>
    public static float ExpoEaseOut(float t, float b, float c, float d) =>
        t >= d ? b + c : b + c * (1 - MathF.Pow(2, -10 * t / d));
    public static float ExpoEaseInOut(float t, float b, float c, float d) => Halves(ExpoEaseIn, ExpoEaseOut, t, b, c, d);
    public static float ExpoEaseOutIn(float t, float b, float c, float d) => Halves(ExpoEaseOut, ExpoEaseIn, t, b, c, d);

    /// <summary>
    /// Needs t from 0 to d: past d the root is taken of a negative number and gives NaN.
    /// </summary>
    public static float CircEaseIn(float t, float b, float c, float d) => b + c * (1 - MathF.Sqrt(1 - Power(t / d, 2)));
    public static float CircEaseOut(float t, float b, float c, float d) => b + c * MathF.Sqrt(1 - Power(t / d - 1, 2));
    public static float CircEaseInOut(float t, float b, float c, float d) => Halves(CircEaseIn, CircEaseOut, t, b, c, d);
    public static float CircEaseOutIn(float t, float b, float c, float d) => Halves(CircEaseOut, CircEaseIn, t, b, c, d);

    /// <summary>
    /// The swing's argument runs from -1 to 0, so its strength grows from 1/1024 to 1 toward the
    /// end.
    /// </summary>
    public static float ElasticEaseIn(float t, float b, float c, float d) =>
        t == d ? b + c : b - c * Swing(t / d - 1, 10, Period);
    /// <summary>
    /// At t 0 the swing is -1, which cancels c and leaves b. At d a trace of the swing remains, so
    /// the test returns the exact end.
    /// </summary>
    public static float ElasticEaseOut(float t, float b, float c, float d) =>
        t == d ? b + c : b + c + c * Swing(t / d, -10, Period);

    public static float ElasticEaseInOut(float t, float b, float c, float d)
    {
        if (t == d)
            return b + c;

        // Runs from -1 over 0 at half time to 1. At 0 the swing is -1, so both branches meet at b
        // + c / 2.
        var z = 2 * t / d - 1;
        return z < 0 ? b - c / 2 * Swing(z, 10, Period * 1.5f) : b + c + c / 2 * Swing(z, -10, Period * 1.5f);
    }

    public static float ElasticEaseOutIn(float t, float b, float c, float d) => Halves(ElasticEaseOut, ElasticEaseIn, t, b, c, d);

    /// <summary>
    /// Plays BounceEaseOut backwards and upside down: at t 0 it subtracts the whole c and gives b.
    /// </summary>
    public static float BounceEaseIn(float t, float b, float c, float d) => b + c - BounceEaseOut(d - t, 0, c, d);

    public static float BounceEaseOut(float t, float b, float c, float d)
    {
        const float span = 2.75f;
        var x = t / d;
        // Picks one of four parabolas. Its lowest point lies at middle / span, and dip is the
        // share of c to which the value falls back there; neighbouring parabolas meet at the full
        // change.
        var (middle, dip) = x switch
        {
            < 1 / span => (0f, 0f),
            < 2 / span => (1.5f, 0.75f),
            < 2.5f / span => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        // For x = 0.5 the second parabola applies: 7.5625 * (0.5 - 0.5455)² + 0.75 is about 0.766
        // of c.
        return b + c * (span * span * Power(x - middle / span, 2) + dip);
    }

    public static float BounceEaseInOut(float t, float b, float c, float d) => Halves(BounceEaseIn, BounceEaseOut, t, b, c, d);
    public static float BounceEaseOutIn(float t, float b, float c, float d) => Halves(BounceEaseOut, BounceEaseIn, t, b, c, d);

    public static float BackEaseIn(float t, float b, float c, float d) => EasingEffectUtil.BackEaseIn(t, b, c, d, Overshoot);
    public static float BackEaseOut(float t, float b, float c, float d) => EasingEffectUtil.BackEaseOut(t, b, c, d, Overshoot);
    public static float BackEaseInOut(float t, float b, float c, float d) =>
        EasingEffectUtil.BackEaseInOut(t, b, c, d, Overshoot);
    public static float BackEaseOutIn(float t, float b, float c, float d) => Halves(BackEaseOut, BackEaseIn, t, b, c, d);

    /// <summary>
    /// Plays each curve whole, at double speed and over half the change, with the second starting
    /// from b + c / 2. QuadEaseOutIn at t = 0.75 with b 0, c 1 and d 1 calls QuadEaseIn at 0.5 and
    /// gives 0.5 + 0.5 * 0.25 = 0.625.
    /// </summary>
    private static float Halves(Easing first, Easing second, float t, float b, float c, float d) =>
        t < d / 2 ? first(2 * t, b, c / 2, d) : second(2 * t - d, b + c / 2, c / 2, d);

    private static float PowerIn(float t, float b, float c, float d, int power) => b + c * Power(t / d, power);

    /// <summary>
    /// PowerIn turned around: at half time a power of 2 gives 0.75 of c, where PowerIn gives 0.25.
    /// </summary>
    private static float PowerOut(float t, float b, float c, float d, int power) => b + c * (1 - Power(1 - t / d, power));

    /// <summary>
    /// Splits the time and the change as Halves does, but passes the power on: for a power of 2, a
    /// quarter of the time gives 0.125 of c.
    /// </summary>
    private static float PowerInOut(float t, float b, float c, float d, int power) =>
        t < d / 2 ? PowerIn(2 * t, b, c / 2, d, power) : PowerOut(2 * t - d, b + c / 2, c / 2, d, power);

    private static float Power(float x, int power) => MathF.Pow(x, power);

    /// <summary>
    /// A sine whose strength doubles with each 1 / growth of x, or fades if growth is negative. The
    /// shift by a quarter period makes it exactly -1 at x = 0, on which the elastic curves rely to
    /// meet their ends.
    /// </summary>
    private static float Swing(float x, float growth, float period) =>
        MathF.Pow(2, growth * x) * MathF.Sin((x - period / 4) * MathF.Tau / period);
}
