/// <summary>A cubic Bézier curve from the origin to (1, 1, 1).</summary>
public class CubicBezier(Vector3 v1, Vector3 v2)
{
    public Vector3 p1 = v1, p2 = v2;

    private (Vector3, Vector3)? m_computedFor;
    private Vector3 m_cubic, m_square, m_linear;

    public static Vector3 GetCubicBezierCurvePoint(Vector3 p2, Vector3 p3, float t) => Point(Vector3.Zero, p2, p3, Vector3.One, t);

    public Vector3 GetCubicCurvePoint(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t) => Point(p1, p2, p3, p4, t);

    /// <summary>Unlike the other two, this goes on beyond the curve's ends.</summary>
    public Vector3 GetPointAtTime(float t)
    {
        CheckConstant();
        return ((m_cubic * t + m_square) * t + m_linear) * t;
    }

    /// <summary>The curve's height as an easing function: from b by c, at time t of d.</summary>
    public float EvaluateData(float t, float b, float c, float d) => t >= d ? b + c : b + c * GetPointAtTime(t / d).Y;

    public void CheckConstant()
    {
        if (m_computedFor == (p1, p2))
            return;

        SetConstant();
        m_computedFor = (p1, p2);
    }

    public void SetConstant() => (m_cubic, m_square, m_linear) = (3 * (p1 - p2) + Vector3.One, 3 * p2 - 6 * p1, 3 * p1);

    private static Vector3 Point(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t)
    {
        t = Maths.Clamp01(t);
        var u = 1 - t;
        return u * u * u * p1 + 3 * u * u * t * p2 + 3 * u * t * t * p3 + t * t * t * p4;
    }
}
