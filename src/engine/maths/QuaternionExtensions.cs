namespace Purrlieu.Engine;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    // Closer to the poles than this, roll and yaw can no longer be told apart.
    private const double PoleSine = 0.9999999;

    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion FromAxisAngle(Vector3 axis, float degrees) =>
            axis.IsTiny ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to) =>
            FromAxisAngle(Vector3.AxisBetween(from, to), Vector3.Angle(from, to));

        /// <summary>The upright rotation whose +z points along a direction; none for a zero direction.</summary>
        public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x.IsTiny)
                return Between(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(axes).Normalized;
        }

        /// <summary>The angle between two rotations, in 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.ToDegrees;
        }

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Angle(from, to);
            return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
        }
    }

    extension(Quaternion rotation)
    {
        /// <summary>The rotation at length 1; the all-zero default becomes the identity.</summary>
        public Quaternion Normalized => rotation.LengthSquared() > Maths.Tiny ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
                var size = x * x + y * y + z * z + w * w;
                var sine = size > 0 ? 2 * (w * x - y * z) / size : 0;
                if (Math.Abs(sine) > PoleSine)
                    return new(sine > 0 ? 90f : 270f, Degrees(2 * Math.Atan2(y, w)), 0f);

                return new(
                    Degrees(Math.Asin(sine)),
                    Degrees(Math.Atan2(2 * (w * y + x * z), size - 2 * (x * x + y * y))),
                    Degrees(Math.Atan2(2 * (w * z + x * y), size - 2 * (x * x + z * z))));
            }
        }

        public bool IsNear(Quaternion other, float degrees = 0.01f) => Quaternion.Angle(rotation, other) <= degrees;
    }

    // Rounding noise around zero would otherwise read as 359.9999.
    private static float Degrees(double radians) =>
        Math.Abs(radians) < 1e-6 ? 0f : Maths.Wrap((float)double.RadiansToDegrees(radians), 360f);
}
