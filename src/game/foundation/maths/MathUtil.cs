/// <summary>Integer helpers and angle wrapping.</summary>
public static class MathUtil
{
    /// <summary>
    /// Up to this value, a positive x times any int stays below about 4.3e18 and so fits a long.
    /// Above it the division comes first and drops the remainder: 2,000,000,099 at 50 of 100 gives
    /// 1,000,000,000, not 1,000,000,049.
    /// </summary>
    private const long LargestMultipliedFirst = 2_000_000_000;

    public static int Min(int a, int b) => Math.Min(a, b);

    public static long Min(long a, long b) => Math.Min(a, b);

    public static int Max(int a, int b) => Math.Max(a, b);

    public static long Max(long a, long b) => Math.Max(a, b);

    public static long Abs(long x) => x < 0 ? -x : x;

    /// <summary>Scales by a ratio, dividing first where the product might not fit.</summary>
    public static long GetCalFinalValue(long x, int percent, int basepercent) =>
        x <= LargestMultipliedFirst ? x * percent / basepercent : x / basepercent * percent;

    /// <summary>Brings degrees into -180..180, both ends included.</summary>
    public static float WrapAngle(float angle) => (angle % 360) switch
    {
        > 180 and var over => over - 360,
        < -180 and var under => under + 360,
        var within => within,
    };

    public static Vector3 WrapAngle(Vector3 angles) => new(WrapAngle(angles.X), WrapAngle(angles.Y), WrapAngle(angles.Z));

    /// <summary>Brings degrees into 0..360, with 360 left out.</summary>
    public static float WrapAngle_0_360(float angle)
    {
        // The remainder keeps the sign of the angle, so -390 becomes -30 here and 330 below.
        angle %= 360;
        // The second remainder matters for tiny negative angles: -0.000001 + 360 rounds to 360 as
        // a float, which must come out as 0.
        return angle < 0 ? (angle + 360) % 360 : angle;
    }

    public static Vector3 WrapAngle_0_360(Vector3 rotation) =>
        new(WrapAngle_0_360(rotation.X), WrapAngle_0_360(rotation.Y), WrapAngle_0_360(rotation.Z));

    /// <summary>
    /// Positive when the turn from a to b around c is counter-clockwise, zero when the three are in
    /// line.
    /// </summary>
    public static double mult(Vector3 a, Vector3 b, Vector3 c) => MathToolsUtil.mult(a, b, c);

    public static bool intersect(Vector3 aa, Vector3 bb, Vector3 cc, Vector3 dd) => MathToolsUtil.intersect(aa, bb, cc, dd);
}
