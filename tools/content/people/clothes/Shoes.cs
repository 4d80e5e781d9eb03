/*
 * Builds one shoe at the origin with its sole at height 0, then lets Worn place it at the foot,
 * bind it and add the other foot. The parts are lathe profiles that Last stretches forward by
 * height alone, so parts that share a profile point still meet after the stretch. Sole ends at
 * Welt, where the upper begins, and Sock starts at Ankle, where the low shoes end.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Footwear, modelled round an ankle that stands above the origin.</summary>
internal static class Shoes
{
    private const int Sides = 9;

    private static readonly Vector2 Welt = V(0.076f, 0.03f), Toe = V(0.073f, 0.072f);
    private static readonly Vector2 Instep = V(0.066f, 0.108f), Ankle = V(0.057f, 0.128f);

    public static Shape Socks() => Worn(Shoe(Cream, Cream) + Sock(0.18f));

    public static Shape Sneakers() => Worn(Sock(0.19f) + Sole(Cream)
        + Last(Welt, Toe, Instep, Ankle).PaintFaces(point => point.Z > 0.11f && point.Y < Toe.Y ? Cream : "#F2645A")
        + Lace(0.113f, 0.09f) + Lace(0.094f, 0.118f));

    public static Shape Buckled() => Worn(Shoe("#A0523F", Ink) + Sock(0.27f)
        + Box(0.062f, 0.012f, 0.034f).Solid("#FFCB45").Turn(x: 32).Move(0, 0.106f, 0.102f));

    public static Shape Boots() => Worn(Sole("#E08E3C")
        + Last(Welt, Toe, V(0.079f, 0.125f), V(0.087f, 0.225f)).Solid("#FFCB45")
        + Last(V(0.087f, 0.225f), V(0.093f, 0.255f), V(0.04f, 0.25f)).Solid(Cream));

    /// <summary>
    /// The inner Pair works while the shoe is still centred on x = 0, so it gives this one shoe two
    /// ears and two eyes.
    /// </summary>
    public static Shape Slippers() => Worn(Shoe("#FFC9D4", Cream) + Sock(0.16f)
        + (Lathe([V(0.026f, 0), V(0, 0.06f)], 4).Solid("#F08AA0").Turn(z: 18).Move(-0.036f, 0.088f, 0.088f)
            + Patch(0.008f, 0.011f, 5, 1).Solid(Ink).Turn(-15, -25).Move(-0.027f, 0.066f, 0.147f)).Pair());

    /// <summary>
    /// Only x is moved, which keeps the sole on the ground. The print is blanked here for parts
    /// that were coloured without Solid.
    /// </summary>
    private static Shape Worn(Shape shoe) => shoe.MapUv(_ => Blank).Move(x: Rig.Bones[Rig.Foot].X).Bind(point =>
    {
        // The shin takes over between heights 0.1 and 0.16, half of it at 0.13. The front of the
        // shoe stays wholly with the foot, so the toe does not bend with the calf.
        var shin = point.Z > 0.07f && point.Y < 0.15f ? 0 : Maths.InverseLerp(0.1f, 0.16f, point.Y);
        return [(Rig.Foot, 1 - shin), (Rig.Calf, shin)];
    }).Pair();

    /// <summary>A profile of radius and height, drawn out into a toe below the ankle.</summary>
    private static Shape Last(params Vector2[] profile) => Lathe(profile, Sides, crease: 180).Deform(point =>
    {
        // This is 0 from the ankle up and 1 from 0.06 down; the root makes it grow fast just below
        // the ankle.
        var foot = MathF.Sqrt(Maths.InverseLerp(Ankle.Y, 0.06f, point.Y));
        // At full strength a front point at 0.076 goes to 0.154, while a heel at -0.076 stays
        // near, at -0.074.
        return point with { Z = point.Z * (1 + 0.5f * foot) + 0.04f * foot };
    }).Smooth();

    private static Shape Shoe(Tint upper, Tint sole) => Last(Welt, Toe, Instep, Ankle).Solid(upper) + Sole(sole);

    private static Shape Sole(Tint colour) => Last(V(0, 0), V(0.073f, 0), Welt).Solid(colour);

    private static Shape Sock(float top) => Last(Ankle, V(0.056f + (top - Ankle.Y) * 0.06f, top)).Solid(Cream);

    private static Shape Lace(float height, float forward) =>
        Polygon(Polyline.RoundedRectangle(0.062f, 0.013f, 0.005f, 1)).Solid(Cream).Turn(x: -52).Move(0, height, forward);
}
