/*
 * Starts from the first sphere rather than from the origin, then widens to hold further ones;
 * valid tells the two cases apart.
 */
namespace Module;

/// <summary>An axis-aligned box that grows round spheres.</summary>
public class FrustumOcclusion
{
    public Vector3 min;
    public Vector3 max;
    public bool valid;

    public Vector3 Center
    {
        get => (min + max) / 2;
        // Both corners are worked out from the old Size before either is stored, so the box moves
        // without changing its extent.
        set => (min, max) = (value - Size / 2, value + Size / 2);
    }

    public Vector3 Size => max - min;

    public void Encapsulate(Vector3 sphere, float radius)
    {
        var (low, high) = (sphere - new Vector3(radius), sphere + new Vector3(radius));
        (min, max) = valid ? (Vector3.Min(min, low), Vector3.Max(max, high)) : (low, high);
        valid = true;
    }
}
