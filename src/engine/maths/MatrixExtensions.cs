namespace Purrlieu.Engine;

/// <summary>Pose matrices. They take row vectors, as the base library does: transpose one written for column vectors.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4)
    {
        public static Matrix4x4 FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Turning(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.W = new Vector4(position, 1f);
            return matrix;
        }

        /// <summary>
        /// The rotation as a matrix, with the traces of rounding taken off its whole quarter turns: an axis turned by 90 degrees
        /// lands on another exactly, so that points on a grid in a turned frame keep their exact coordinates.
        /// </summary>
        public static Matrix4x4 Turning(Quaternion rotation)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            (matrix.M11, matrix.M12, matrix.M13) = (Snap(matrix.M11), Snap(matrix.M12), Snap(matrix.M13));
            (matrix.M21, matrix.M22, matrix.M23) = (Snap(matrix.M21), Snap(matrix.M22), Snap(matrix.M23));
            (matrix.M31, matrix.M32, matrix.M33) = (Snap(matrix.M31), Snap(matrix.M32), Snap(matrix.M33));
            return matrix;
        }
    }

    private const float Rounding = 1e-6f;

    private static float Snap(float value) => MathF.Abs(value) < Rounding ? 0f
        : MathF.Abs(value - 1f) < Rounding ? 1f
        : MathF.Abs(value + 1f) < Rounding ? -1f
        : value;
}
