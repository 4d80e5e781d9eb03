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
            (matrix.X, matrix.Y, matrix.Z) = (Snap(matrix.X), Snap(matrix.Y), Snap(matrix.Z));
            return matrix;
        }
    }

    private const float Rounding = 1e-6f;

    /// <summary>Each of a row's values that lies within rounding of -1, 0 or 1 becomes that number; all four at once.</summary>
    private static Vector4 Snap(Vector4 row)
    {
        var whole = Vector4.Round(row);
        var snaps = Vector4.LessThan(Vector4.Abs(row - whole), new Vector4(Rounding))
            & Vector4.LessThanOrEqual(Vector4.Abs(whole), Vector4.One);
        return Vector4.ConditionalSelect(snaps, whole, row);
    }
}
