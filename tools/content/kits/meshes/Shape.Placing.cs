namespace Purrlieu.Content.Kits;

public sealed partial class Shape
{
    public Shape Move(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public Shape Move(float x = 0, float y = 0, float z = 0) => Move(new Vector3(x, y, z));

    /// <summary>
    /// Degrees, as a scene object's angles: x tips the top forward, y turns to the right, z tips the top to the left.
    /// </summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Turn(Quaternion.FromEuler(new Vector3(x, y, z)));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x = 1, float y = 1, float z = 1) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Turns, scales or bends about another point than the origin.</summary>
    public Shape About(Vector3 pivot, Func<Shape, Shape> change) => change(Move(-pivot)).Move(pivot);

    /// <summary>Moved up or down until it stands on y = 0.</summary>
    public Shape OnGround() => Move(y: -Min.Y);

    /// <summary>Reflected to the other side of x = 0, where left bones and morphs become right ones.</summary>
    public Shape Mirror() => Scale(x: -1).MapVertices(vertex => vertex with
    {
        Weights = [.. vertex.Weights.Select(weight => (Skeleton.OtherSide(weight.Bone), weight.Weight))],
        Morphs = [.. vertex.Morphs.Select(morph => (Skeleton.OtherSide(morph.Name), morph.Point))],
    });

    /// <summary>This shape and its mirror image.</summary>
    public Shape Pair() => this + Mirror();

    public Shape Transform(Matrix4x4 matrix)
    {
        var mirrors = matrix.GetDeterminant() < 0;
        var moved = MapPoints(point => Carry(
            point, Vector3.Transform(point.Position, matrix), along => Vector3.TransformNormal(along, matrix), mirrors));
        return mirrors ? moved.Rewound() : moved;
    }

    /// <summary>The normal follows from where two directions along the surface go.</summary>
    private static SurfacePoint Carry(SurfacePoint point, Vector3 position, Func<Vector3, Vector3> carry, bool mirrors = false)
    {
        var across = Polyline.AnyAcross(point.Normal);
        var normal = Vector3.Cross(carry(across), carry(Vector3.Cross(point.Normal, across)));
        return new SurfacePoint(position, Polyline.Direction(mirrors ? -normal : normal, point.Normal));
    }
}
