using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Hands, modelled hanging from a wrist at the origin.</summary>
internal static class Gloves
{
    public static Shape Bare() => Worn(Mitt(Skin));

    public static Shape Mittens() => Worn(Mitt("#F2645A").Scale(1.1f) + Lathe([V(0.05f, -0.018f), V(0.062f, 0), V(0.05f, 0.022f)], 7, 180).Solid(Cream));

    public static Shape Paws() => Worn(Palm(Cream).Scale(1.3f, 1.1f, 1.25f)
        + Ellipsoid(0.014f, 0.032f, 0.034f, 6, 3).Solid("#FF9FB0").Move(0.058f, -0.055f, 0));

    private static Shape Palm(Tint colour) => Ellipsoid(0.051f, 0.064f, 0.058f, 8, 5).Move(y: -0.042f).Solid(colour);

    private static Shape Mitt(Tint colour) =>
        Palm(colour) + Ellipsoid(0.02f, 0.034f, 0.02f, 5, 3).Turn(x: -55).Move(0.012f, -0.035f, 0.052f).Solid(colour);

    private static Shape Worn(Shape hand) => hand.Turn(z: -32).Move(Rig.Bones[Rig.Hand]).Bind(Rig.Hand).Pair();
}
