/*
 * Takes six planes from a world-to-clip matrix and tests boxes against them, a point being a box
 * of no size. The planes face inwards and are not normalised, so only the sign of a result has
 * meaning, not its size.
 */
using System.Runtime.CompilerServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>The six planes round what a camera sees.</summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        // Vectors are rows here, so the matrix's columns give the clip coordinates; -w <= x
        // becomes W + X >= 0.
        var axes = Matrix4x4.Transpose(worldToClip);
        (planes[0], planes[1]) = (axes.W + axes.X, axes.W - axes.X);
        (planes[2], planes[3]) = (axes.W + axes.Y, axes.W - axes.Y);
        (planes[4], planes[5]) = (axes.W + axes.Z, axes.W - axes.Z);
    }

    public bool Contains(Vector3 point) => Touches(new Box(point, point));

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Touches(Bounds bounds) => Touches(Box.Of(bounds));

    internal bool Touches(in Box box)
    {
        var (center, half) = (new Vector4(box.Center, 1), new Vector4(box.HalfSize, 0));
        foreach (var plane in planes)
        {
            // Tests the box's corner farthest along the plane's normal. Written as a negated >= so
            // that NaN counts as outside.
            if (!(Vector4.Sum(plane * center + Vector4.Abs(plane) * half) >= 0))
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
