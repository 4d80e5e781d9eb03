using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>
/// The head's surface, on which faces and hair are laid out in degrees: yaw from the nose towards the figure's right, and drop
/// from the crown (0) to under the chin (180).
/// </summary>
internal static class Skull
{
    public static readonly Vector3 Centre = V(0, 1.325f, 0);
    public static readonly Vector3 Radii = V(0.322f, 0.29f, 0.3f);

    public static Vector3 At(float yaw, float drop, float lift = 0)
    {
        var (reach, rise) = (Math.Max(float.SinPi(drop / 180), 0), float.CosPi(drop / 180));

        // The lower half is fuller than a ball, which makes the cheeks.
        if (drop > 90)
            (reach, rise) = (MathF.Pow(reach, 0.74f), rise * 0.95f);
        return Centre + V(reach * float.SinPi(yaw / 180), rise, reach * float.CosPi(yaw / 180)) * (Radii + new Vector3(lift));
    }

    /// <summary>Which way a ball round the head faces at a point; shading by it keeps faces and hair calm.</summary>
    public static Vector3 Outward(Vector3 point) => Vector3.Normalize(point - Centre);

    /// <summary>A feature on the skin. The function gives yaw and drop for u and v, which run right and up as seen.</summary>
    public static Shape Decal(int columns, int rows, float lift, Func<float, float, Vector2> place) =>
        Surface(columns, rows, (u, v) => V(-u, v, 0)).Laid(lift, place);

    /// <summary>A decal laid out afresh, for its morphs.</summary>
    public static Shape Laid(this Shape decal, float lift, Func<float, float, Vector2> place) => decal.MapVertices(vertex =>
    {
        var angles = place(vertex.Uv.X, vertex.Uv.Y);
        var position = At(angles.X, angles.Y, lift);
        return vertex with { Position = position, Normal = FaceNormal(position) };
    });

    /// <summary>The face is shaded as if it were flatter and tipped to the sky, so that it is never split by shade.</summary>
    public static Vector3 FaceNormal(Vector3 point)
    {
        var outward = Outward(point);
        var onTheFace = Math.Clamp(outward.Z + 0.5f + Math.Min(outward.Y + 0.6f, 0) * 2, 0, 1);
        return Vector3.Normalize(outward + V(0, 0.55f, 0.55f) * onTheFace);
    }
}
