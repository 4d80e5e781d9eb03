namespace Purrlieu.Engine;

/// <summary>Directions and safe operations for a left-handed space with +y up and +z forward.</summary>
public static class Vector3Extensions
{
    extension(Vector3)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        /// <summary>Turns one direction into another along an arc while blending their lengths.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            t = Maths.Clamp01(t);
            if (from.IsTiny || to.IsTiny)
                return Vector3.Lerp(from, to, t);

            var turn = Quaternion.FromAxisAngle(AxisBetween(from, to), Angle(from, to) * t);
            return turn * from.Normalized * float.Lerp(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
        {
            var distance = Vector3.Distance(from, to);
            return distance <= maxDistance || distance == 0f ? to : from + (to - from) * (maxDistance / distance);
        }

        /// <summary>Turns a vector toward another by at most the given degrees, keeping its length.</summary>
        public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees) =>
            Quaternion.FromAxisAngle(AxisBetween(from, to), MathF.Min(Angle(from, to), maxDegrees)) * from;

        public static Vector3 Spring(Vector3 value, Vector3 target, ref Vector3 velocity, float settleTime, float seconds) => new(
            Maths.Spring(value.X, target.X, ref velocity.X, settleTime, seconds),
            Maths.Spring(value.Y, target.Y, ref velocity.Y, settleTime, seconds),
            Maths.Spring(value.Z, target.Z, ref velocity.Z, settleTime, seconds));

        /// <summary>The angle in 0..180; 0 when either vector has no length.</summary>
        public static float Angle(Vector3 from, Vector3 to) => from.IsTiny || to.IsTiny
            ? 0f
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.ToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -Angle(from, to) : Angle(from, to);

        /// <summary>A unit axis about which one direction turns into the other, also when they are parallel.</summary>
        public static Vector3 AxisBetween(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            return axis.IsTiny ? from.Perpendicular : axis.Normalized;
        }
    }

    extension(Vector3 vector)
    {
        public bool IsAllFinite => float.IsFinite(Vector3.Sum(vector));

        public bool IsTiny => vector.LengthSquared() < Maths.Tiny * Maths.Tiny;

        /// <summary>The direction at length 1, or zero for a vector without length.</summary>
        public Vector3 Normalized => vector.IsTiny ? Vector3.Zero : Vector3.Normalize(vector);

        /// <summary>Some unit vector at a right angle to this one: up, for a level vector.</summary>
        public Vector3 Perpendicular
        {
            get
            {
                var upward = Vector3.UnitY.OnPlane(vector);
                return upward.LengthSquared() > 0.01f ? upward.Normalized : Vector3.UnitX.OnPlane(vector).Normalized;
            }
        }

        /// <summary>The heading in -180..180, 0 along +z and 90 along +x.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };
        public Vector3 WithY(float y) => vector with { Y = y };
        public Vector3 WithZ(float z) => vector with { Z = z };

        public bool IsNear(Vector3 other, float tolerance = Maths.Tiny) =>
            Vector3.DistanceSquared(vector, other) <= tolerance * tolerance;

        public Vector3 LimitedTo(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;

        /// <summary>The share of the vector that runs along a direction.</summary>
        public Vector3 Along(Vector3 direction) =>
            direction.IsTiny ? Vector3.Zero : direction * (Vector3.Dot(vector, direction) / direction.LengthSquared());

        /// <summary>The share of the vector that lies in the plane with this normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>The point of a triangle nearest to this point.</summary>
        public Vector3 ClosestOnTriangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var (ab, ac, ap) = (b - a, c - a, vector - a);
            var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
            if (d1 <= 0f && d2 <= 0f)
                return a;

            var bp = vector - b;
            var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
            if (d3 >= 0f && d4 <= d3)
                return b;

            var vc = d1 * d4 - d3 * d2;
            if (vc <= 0f && d1 >= 0f && d3 <= 0f)
                return a + ab * (d1 / (d1 - d3));

            var cp = vector - c;
            var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
            if (d6 >= 0f && d5 <= d6)
                return c;

            var vb = d5 * d2 - d1 * d6;
            if (vb <= 0f && d2 >= 0f && d6 <= 0f)
                return a + ac * (d2 / (d2 - d6));

            var va = d3 * d6 - d5 * d4;
            if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
                return b + (c - b) * ((d4 - d3) / (d4 - d3 + d5 - d6));

            var denominator = 1f / (va + vb + vc);
            return a + ab * (vb * denominator) + ac * (vc * denominator);
        }
    }
}

/// <summary>The flat counterparts of <see cref="Vector3Extensions"/>.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance) =>
            Vector3.MoveTowards(from.WithZ(0f), to.WithZ(0f), maxDistance).XY;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0f), to.WithZ(0f));

        /// <summary>Positive when the turn is counter-clockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(from.WithZ(0f), to.WithZ(0f), Vector3.UnitZ);
    }

    extension(Vector2 vector)
    {
        public bool IsTiny => vector.WithZ(0f).IsTiny;
        public Vector2 Normalized => vector.WithZ(0f).Normalized.XY;

        public Vector3 WithZ(float z) => new(vector, z);

        public bool IsNear(Vector2 other, float tolerance = Maths.Tiny) =>
            Vector2.DistanceSquared(vector, other) <= tolerance * tolerance;

        public Vector2 LimitedTo(float maxLength) => vector.WithZ(0f).LimitedTo(maxLength).XY;
    }
}
