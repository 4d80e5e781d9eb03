namespace Purrlieu.Engine.Rendering;

/// <summary>Tells the transforms that turn a triangle's corners the other way round.</summary>
internal static class Mirroring
{
    public static bool Flips(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0;
}
