/// <summary>A few easing curves in the form of <see cref="EaseFuntion"/>, with the overshoot as a parameter.</summary>
public static class EasingEffectUtil
{
    /// <summary>
    /// Each half covers only half the change, which would halve the overshoot too. The gain about
    /// doubles it within a half, so it stays near a tenth of the whole change.
    /// </summary>
    private const float InOutOvershootGain = 1.525f;

    public static float Quintic(float t, float b, float c, float d) => EaseFuntion.QuintEaseIn(t, b, c, d);

    /// <summary>
    /// Runs on past d, unlike EaseFuntion.Linear: t = 2 * d gives b + 2 * c.
    /// </summary>
    public static float Linear(float t, float b, float c, float d) => b + c * t / d;

    public static float Bounce(float t, float b, float c, float d) => EaseFuntion.BounceEaseOut(t, b, c, d);

    public static float BackEaseIn(float t, float b, float c, float d, float paramas) => b + c * Back(t / d, paramas);

    /// <summary>
    /// Mirrors BackEaseIn, so the value passes the end and comes back to it instead of first
    /// dipping below the start.
    /// </summary>
    public static float BackEaseOut(float t, float b, float c, float d, float paramas) => b + c * (1 - Back(1 - t / d, paramas));

    public static float BackEaseInOut(float t, float b, float c, float d, float paramas) => t < d / 2
        ? BackEaseIn(2 * t, b, c / 2, d, paramas * InOutOvershootGain)
        : BackEaseOut(2 * t - d, b + c / 2, c / 2, d, paramas * InOutOvershootGain);

    public static float BackEaseOutIn(float t, float b, float c, float d) => EaseFuntion.BackEaseOutIn(t, b, c, d);

    /// <summary>
    /// Gives 0 at 0 and 1 at 1, and is negative below overshoot / (overshoot + 1), about 0.63 for
    /// an overshoot of 1.70158.
    /// </summary>
    private static float Back(float x, float overshoot) => x * x * ((overshoot + 1) * x - overshoot);
}
