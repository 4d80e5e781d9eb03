/*
 * Draws each eyebrow as a bent strip on the skull, in degrees, for one side, and mirrors it.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>The eyebrow shapes. They are white, since the game tints them.</summary>
internal static class Brows
{
    /// <summary>
    /// Rig places the Brow bone at this same point, so strokes stay centred on their bone.
    /// </summary>
    public const float Yaw = 25, Drop = 77.5f;

    public static Shape Soft() => Stroke(length: 8.5f, thickness: 2.2f, arch: 1.8f, slant: -0.6f);

    public static Shape Straight() => Stroke(length: 8.5f, thickness: 3.2f, arch: 1, slant: -0.4f);

    public static Shape Dots() => Stroke(length: 4, thickness: 4.8f, arch: 0, slant: 0.4f);

    public static Shape Bold() => Stroke(length: 10, thickness: 4.4f, arch: 1.6f, slant: 2);

    private static Shape Stroke(float length, float thickness, float arch, float slant) => Skull.Decal(6, 1, 0.011f, (u, v) =>
    {
        var (outward, round) = (-float.CosPi(u), float.SinPi(u));
        // The ends taper to nothing, and Max keeps Pow from a negative base, which would give NaN.
        // Mid-stroke, Soft spans 0.9 ± 1.1 degrees.
        var rise = arch * (round * round - 0.5f) + slant * outward + thickness * MathF.Pow(Math.Max(round, 0), 0.7f) * (v - 0.5f);
        return V(-Yaw - outward * length, Drop - rise);
    }).Bind(Rig.Brow).Pair();
}
