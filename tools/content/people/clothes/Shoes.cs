using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Footwear, modelled round an ankle that stands above the origin.</summary>
internal static class Shoes
{
    public static Shape Socks() => Worn(Upper(Cream, Cream) + Sock(Cream, 0.18f));

    public static Shape Sneakers() => Worn(Upper("#F2645A", Cream) + Sock(Cream, 0.19f)
        + Ellipsoid(0.052f, 0.036f, 0.045f, 6, 3).Solid(Cream).Move(0, 0.052f, 0.112f)
        + Strap(Cream).Move(0, 0.116f, 0.066f));

    public static Shape Buckled() => Worn(Upper("#8A4B3C", "#5B4034") + Sock(Cream, 0.27f)
        + Bow(0.045f, "#FFCB45").Turn(x: -50).Move(0, 0.112f, 0.088f));

    public static Shape Boots() => Worn(Upper("#FFCB45", "#E08E3C")
        + Lathe([V(0.068f, 0.08f), V(0.083f, 0.15f), V(0.087f, 0.225f)], 8).Solid("#FFCB45")
        + Lathe([V(0.087f, 0.225f), V(0.093f, 0.255f), V(0.04f, 0.25f)], 8).Solid(Cream));

    public static Shape Slippers() => Worn(Upper("#FFC9D4", Cream).Scale(1.1f, 1.05f, 1.05f) + Sock(Cream, 0.16f)
        + (Lathe([V(0.026f, 0), V(0, 0.055f)], 4).Solid("#F08AA0").Turn(z: 18).Move(-0.038f, 0.1f, 0.085f)
            + Sphere(0.01f, 4, 3).Solid(Ink).Move(-0.03f, 0.085f, 0.135f)).Pair());

    private static Shape Worn(Shape shoe) =>
        shoe.Move(x: Rig.Bones[Rig.Foot].X).Bind(point =>
        {
            var shin = point.Z > 0.06f && point.Y < 0.17f ? 0 : Maths.InverseLerp(0.1f, 0.16f, point.Y);
            return [(Rig.Foot, 1 - shin), (Rig.Calf, shin)];
        }).Pair();

    private static Shape Upper(Tint colour, Tint sole) => (
        Lathe([V(0.075f, 0.03f), V(0.07f, 0.075f), V(0.046f, 0.115f), V(0, 0.13f)], 10, 180).Solid(colour)
        + Lathe([V(0, 0), V(0.076f, 0), V(0.078f, 0.032f)], 10).Solid(sole)).Scale(z: 1.55f).Move(z: 0.035f);

    private static Shape Sock(Tint colour, float top) =>
        Lathe([V(0.053f, 0.09f), V(0.054f + (top - 0.12f) * 0.07f, top), V(0.04f, top)], 8).Solid(colour);

    private static Shape Strap(Tint colour) => Box(0.07f, 0.012f, 0.03f).Turn(x: 22).Solid(colour);
}
