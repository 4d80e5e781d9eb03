/// <summary>A cubic curve from p0 to p3, whose handles p1 and p2 are relative to those ends.</summary>
public class Bezier(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3)
{
    public Vector3 p0 = v0;
    public Vector3 p1 = v1;
    public Vector3 p2 = v2;
    public Vector3 p3 = v3;

    private (Vector3, Vector3, Vector3, Vector3) m_computedFor;
    private Vector3 m_cubic;
    private Vector3 m_square;
    private Vector3 m_linear;

    public Vector3 GetPointAtTime(float t)
    {
        CheckConstant();
        return ((m_cubic * t + m_square) * t + m_linear) * t + p0;
    }

    public void SetConstant()
    {
        m_linear = 3 * p1;
        m_square = 3 * (p3 + p2 - (p0 + p1)) - m_linear;
        m_cubic = p3 - p0 - m_linear - m_square;
    }

    public void CheckConstant()
    {
        if (m_computedFor == (p0, p1, p2, p3))
            return;

        SetConstant();
        m_computedFor = (p0, p1, p2, p3);
    }
}
