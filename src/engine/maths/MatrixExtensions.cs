namespace Purrlieu.Engine;

/// <summary>Pose matrices. They take row vectors, as the base library does: transpose one written for column vectors.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4)
    {
        public static Matrix4x4 FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.W = new Vector4(position, 1f);
            return matrix;
        }
    }
}
