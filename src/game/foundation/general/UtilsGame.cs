/// <summary>General helpers that work from the first frame on; this file has those for numbers, angles and lists.</summary>
[NoPatchSlots]
public static partial class UtilsGame
{
    private const float Tolerance = 0.001f;
    private const float AgentTolerance = 0.02f;

    public static bool floatZero(float distance) => MathF.Abs(distance) <= Tolerance;

    public static bool floatAgentZero(float distance) => MathF.Abs(distance) <= AgentTolerance;

    public static bool floatEqual(float f1, float f2) => floatZero(f1 - f2);

    public static bool floatBigger(float f1, float f2) => f1 - f2 > Tolerance;

    /// <summary>The yaw of a direction in degrees. Straight ahead is 360, not 0, and a slope adds to the angle.</summary>
    public static float caclLookDirAngleY(Vector3 direction) =>
        direction.X > 0 ? Vector3.Angle(direction, Vector3.UnitZ) : 180 + Vector3.Angle(direction, -Vector3.UnitZ);

    public static float caclLookAtAngleY(Vector3 curPos, Vector3 lookPos) => caclLookDirAngleY((lookPos - curPos).Normalized);

    /// <summary>The centre of the circle through three points that are not in line.</summary>
    public static Vector3 GetCenter(Vector3 P0, Vector3 P1, Vector3 P2)
    {
        var a = P1 - P0;
        var b = P2 - P0;
        var n = Vector3.Cross(a, b);
        var ka = (P1.LengthSquared() - P0.LengthSquared()) / 2;
        var kb = (P2.LengthSquared() - P0.LengthSquared()) / 2;
        var kn = Vector3.Dot(n, P0);
        return new Vector3(
            countDeterminant(ka, a.Y, a.Z, kb, b.Y, b.Z, kn, n.Y, n.Z),
            countDeterminant(a.X, ka, a.Z, b.X, kb, b.Z, n.X, kn, n.Z),
            countDeterminant(a.X, a.Y, ka, b.X, b.Y, kb, n.X, n.Y, kn))
            / countDeterminant(a.X, a.Y, a.Z, b.X, b.Y, b.Z, n.X, n.Y, n.Z);
    }

    public static float countDeterminant(
        float a11, float a12, float a13, float a21, float a22, float a23, float a31, float a32, float a33) =>
        a11 * a22 * a33 + a12 * a23 * a31 + a13 * a21 * a32 - a13 * a22 * a31 - a11 * a23 * a32 - a12 * a21 * a33;

    /// <summary>A stable sort. <paramref name="sortfun"/> says whether its first item belongs after its second.</summary>
    public static void bubblesort<T>(IList<T> data, Func<T, T, bool> sortfun)
    {
        for (var swapped = true; swapped;)
        {
            swapped = false;
            for (var i = 1; i < data.Count; i++)
            {
                if (sortfun(data[i - 1], data[i]))
                {
                    (data[i - 1], data[i]) = (data[i], data[i - 1]);
                    swapped = true;
                }
            }
        }
    }
}
