/// <summary>Plane geometry on x and y; z is ignored and angles are in radians.</summary>
public static class MathToolsUtil
{
    private const float NearZero = 0.0001f;

    /// <summary>The cross product of the offsets of a and b from c.</summary>
    public static double mult(Vector3 a, Vector3 b, Vector3 c) => (a.X - c.X) * (b.Y - c.Y) - (b.X - c.X) * (a.Y - c.Y);

    /// <summary>Whether two segments meet; touching counts.</summary>
    public static bool intersect(Vector3 aa, Vector3 bb, Vector3 cc, Vector3 dd) =>
        RangesMeet(aa.X, bb.X, cc.X, dd.X)
        && RangesMeet(aa.Y, bb.Y, cc.Y, dd.Y)
        && mult(cc, bb, aa) * mult(bb, dd, aa) >= 0
        && mult(aa, dd, cc) * mult(dd, bb, cc) >= 0;

    /// <summary>Where the line through p1 and p2 meets that through p3 and p4; they must not be parallel.</summary>
    public static Vector3 Cross(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        var u = p2 - p1;
        var v = p4 - p3;
        var k1 = u.Y * p1.X - u.X * p1.Y;
        var k2 = v.Y * p3.X - v.X * p3.Y;
        var h = u.X * v.Y - u.Y * v.X;
        return new Vector3((u.X * k2 - k1 * v.X) / h, (u.Y * k2 - k1 * v.Y) / h, 0);
    }

    /// <summary>The point of the line through p1 and p2 that is nearest to p3.</summary>
    public static Vector2 GetFocusPoint(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        if (p1.X == p2.X)
            return new Vector2(p1.X, p3.Y);
        if (p1.Y == p2.Y)
            return new Vector2(p3.X, p1.Y);

        var along = p2 - p1;
        return p1 + along * (Vector2.Dot(p3 - p1, along) / along.LengthSquared());
    }

    /// <summary>Where a segment crosses a rectangle's edge, trying top, bottom, left and right in turn.</summary>
    public static bool interRect(
        Vector3 p1, Vector3 p2, Vector3 lefttop, Vector3 leftdown, Vector3 righttop, Vector3 rightdown, out Vector3 crosspoint) =>
        TryCross(p1, p2, lefttop, righttop, out crosspoint)
        || TryCross(p1, p2, leftdown, rightdown, out crosspoint)
        || TryCross(p1, p2, leftdown, lefttop, out crosspoint)
        || TryCross(p1, p2, rightdown, righttop, out crosspoint);

    /// <summary>For a point outside or on the boundary, also gives the boundary point on its way to the centre.</summary>
    public static bool IsPointInConvexPolygon(Vector2 point, Vector2[] polygon, out Vector2 crosspoint)
    {
        var centre = Vector2.Zero;
        foreach (var vertex in polygon)
            centre += vertex;
        centre /= polygon.Length;

        for (var i = 0; i < polygon.Length; i++)
        {
            var next = polygon[(i + 1) % polygon.Length];
            if (TryCross(new(point, 0), new(centre, 0), new(polygon[i], 0), new(next, 0), out var crossing))
            {
                crosspoint = new Vector2(crossing.X, crossing.Y);
                return false;
            }
        }

        crosspoint = Vector2.Zero;
        return true;
    }

    /// <summary>The even-odd test; a lower edge is inside and an upper one is not.</summary>
    public static bool IsPointInPolygon(Vector2 point, IReadOnlyList<Vector2> plist)
    {
        var inside = false;
        for (var i = 0; i < plist.Count; i++)
        {
            var a = plist[i];
            var b = plist[(i + 1) % plist.Count];
            if (a.Y <= point.Y != b.Y <= point.Y && (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) + a.X > point.X)
                inside = !inside;
        }

        return inside;
    }

    /// <summary>Whether p lies within r of c and less than theta, at most a right angle, off the unit axis u.</summary>
    public static bool IsPointInCircularSector(float cx, float cy, float ux, float uy, float r, float theta, float px, float py)
    {
        var offset = new Vector2(px - cx, py - cy);
        var distance = offset.Length();
        if (distance > r || distance == 0)
            return false;

        // Rounding can push a point right on the axis past 1, where there is no arc cosine.
        var cosine = MathF.Min(1, Vector2.Dot(offset / distance, new Vector2(ux, uy)));
        return cosine >= 0 && MathF.Acos(cosine) < theta;
    }

    /// <summary>Whether two rectangles, given by their lower left corners, share more than an edge.</summary>
    public static bool IsCollsionWithRect(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2) =>
        x1 < x2 + w2 && x2 < x1 + w1 && y1 < y2 + h2 && y2 < y1 + h1;

    /// <summary>Whether two hit boxes overlap in the window layer, at their own sizes whatever their scale.</summary>
    public static bool IsCollsionWithBoxColliderUIXY(HitBox one, HitBox two)
    {
        var (a, b) = (LowerLeft(one), LowerLeft(two));
        return IsCollsionWithRect(a.X, a.Y, one.Size.X, one.Size.Y, b.X, b.Y, two.Size.X, two.Size.Y);

        static Vector2 LowerLeft(HitBox box) => Global.uiMgr.wndLayer.ToLocalPoint(box.Node.Position).XY + box.Center - box.Size / 2;
    }

    public static bool GetFloatIsZero(float value) => MathF.Abs(value) < NearZero;

    /// <summary>The angle of a direction, clockwise from the x axis.</summary>
    public static float GetRotate(Vector2 direction) =>
        GetFloatIsZero(direction.X) && GetFloatIsZero(direction.Y) ? 0 : -MathF.Atan2(direction.Y, direction.X);

    private static bool RangesMeet(float a, float b, float c, float d) =>
        MathF.Max(a, b) >= MathF.Min(c, d) && MathF.Max(c, d) >= MathF.Min(a, b);

    private static bool TryCross(Vector3 p1, Vector3 p2, Vector3 from, Vector3 to, out Vector3 crosspoint)
    {
        var meets = intersect(p1, p2, from, to);
        crosspoint = meets ? Cross(p1, p2, from, to) : Vector3.Zero;
        return meets;
    }
}
