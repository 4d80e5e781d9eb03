/*
 * Builds hats from stacked lathe profiles of radius and height, with ornaments added in plain
 * colours. Round makes one stacked piece, and a profile that ends at radius 0 closes the top.
 * Every hat then goes through Worn, which tilts it, carries it to the skull and binds it to the
 * head. Until then, heights count from the middle of the skull.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Hats, modelled round the middle of the skull and wide enough for any hair that lies flat.</summary>
internal static class Hats
{
    private const int Sides = 14;

    /// <summary>
    /// The bow is set in front first and then turned about the hat's axis, which slides it round
    /// the crown to one side.
    /// </summary>
    public static Shape Straw() => Worn(
        Round("#F5D58A", V(0.335f, 0.27f), V(0.28f, 0.36f), V(0.15f, 0.41f), V(0, 0.42f))
        + Round("#F08A7B", V(0.365f, 0.185f), V(0.338f, 0.272f))
        + Round("#F5D58A", V(0.3f, 0.18f), V(0.54f, 0.135f), V(0.55f, 0.15f), V(0.36f, 0.19f))
        + Bow(0.11f, "#F08A7B").Move(0, 0.24f, 0.36f).Turn(y: -50), tilt: 16);

    public static Shape Beret() => Worn(
        (Round("#D9534F", V(0.28f, 0.2f), V(0.325f, 0.225f), V(0.385f, 0.275f), V(0.375f, 0.335f), V(0.24f, 0.4f), V(0, 0.42f))
            + Tube([(V(0, 0.41f, 0), 0.018f), (V(0.01f, 0.47f, 0), 0.014f)], 5, 1).Solid("#A8423F")).Turn(z: 15), tilt: 14);

    /// <summary>
    /// One ear is built upright at the origin, then leaned, moved and paired. Its pink triangle
    /// leans back 17 degrees to stay just in front of the cone's slope.
    /// </summary>
    public static Shape Beanie() => Worn(
        Round("#B79BE0", V(0.365f, 0.2f), V(0.29f, 0.32f), V(0.16f, 0.39f), V(0, 0.41f))
        + Round(Cream, V(0.33f, 0.11f), V(0.398f, 0.115f), V(0.395f, 0.19f), V(0.355f, 0.215f))
        + (Lathe([V(0.12f, 0), V(0.08f, 0.11f), V(0, 0.2f)], 6, 180).Scale(z: 0.55f).Solid("#B79BE0")
            + Polygon([V(-0.06f, 0.03f), V(0.06f, 0.03f), V(0, 0.15f)]).Solid("#FFC9D4").Turn(x: -17).Move(z: 0.085f))
        .Turn(z: 30).Move(-0.2f, 0.31f, 0.03f).Pair(), tilt: 20);

    /// <summary>
    /// The brim is bent while x still counts from its own middle: the sides at 0.27 drop by 0.051,
    /// the middle by nothing.
    /// </summary>
    public static Shape Cap() => Worn(
        Round("#6CC9B8", V(0.33f, 0.125f), V(0.385f, 0.125f), V(0.35f, 0.25f), V(0.27f, 0.34f), V(0.15f, 0.39f), V(0, 0.405f))
        + Ellipsoid(0.27f, 0.022f, 0.23f, 10, 3).Deform(point => point - V(0, point.X * point.X * 0.7f, 0)).Solid("#FFCB45")
            .Turn(x: 20).Move(0, 0.16f, 0.33f)
        + Sphere(0.028f, 5, 3).Solid(Cream).Move(y: 0.41f)
        + Polygon(Polyline.Star(5, 0.06f, 0.03f)).Solid(Cream).Turn(x: -28).Move(0, 0.262f, 0.34f), tilt: 18);

    public static Shape TopHat() => Worn(
        (Round("#5A5478", V(0.2f, 0.37f), V(0.23f, 0.56f), V(0.2f, 0.58f), V(0, 0.58f))
            + Round("#FFCB45", V(0.2f, 0.3f), V(0.203f, 0.372f))
            + Round("#5A5478", V(0.18f, 0.27f), V(0.33f, 0.29f), V(0.33f, 0.31f), V(0.19f, 0.305f))).Move(y: -0.055f)
                .Scale(x: 1.12f, z: 1.12f).Turn(z: -8), tilt: 8);

    /// <summary>
    /// The puffs have a radius of 0.17 but stand 0.16 from the axis, so they meet there and leave
    /// no hole.
    /// </summary>
    public static Shape Toque() => Worn(
        Round("#FFFFFF", V(0.25f, 0.23f), V(0.28f, 0.23f), V(0.27f, 0.42f))
        + Sphere(0.17f, 7, 4).Move(0, 0.5f, 0.16f).Ring(5).Solid("#FFFFFF"), tilt: 12);

    private static Shape Round(Tint colour, params Vector2[] profile) =>
        Lathe(profile, Sides, crease: 70).Scale(z: 0.95f).Solid(colour);

    private static Shape Worn(Shape hat, float tilt) => hat.Turn(x: -tilt).Move(Skull.Centre).Bind(Rig.Head);
}
