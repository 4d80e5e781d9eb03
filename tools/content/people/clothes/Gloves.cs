/*
 * Builds left hands at the origin from ellipsoids; Worn then tilts one, moves it to the hand bone,
 * binds it there and pairs it with its mirror image.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Hands, modelled hanging from a wrist at the origin.</summary>
internal static class Gloves
{
    public static Shape Bare() => Worn(Mitt(Skin));

    public static Shape Mittens() => Worn(Mitt("#F2645A").Scale(1.1f)
        + Lathe([V(0.05f, -0.026f), V(0.068f, -0.01f), V(0.062f, 0.025f), V(0, 0.03f)], 7, 180).Solid(Cream));

    /// <summary>
    /// The pads are pressed onto a second copy of the paw, so they follow its shape if Paw changes.
    /// </summary>
    public static Shape Paws() => Worn(Paw() + Pad(0.026f, 0, -0.005f)
        + Pad(0.013f, 0, -0.05f) + Pad(0.013f, 0.034f, -0.036f) + Pad(0.013f, -0.034f, -0.036f));

    /// <summary>A pink pad on the inside of a paw, placed from the middle of the palm.</summary>
    private static Shape Pad(float radius, float across, float up) => Patch(radius, radius, 6, 1).Solid("#FF9FB0")
        .Move(across, up - 0.04f).Onto(Paw().Turn(y: -90), 0.004f).Turn(y: 90);

    private static Shape Paw() => Palm(Cream).Scale(1.3f, 1.1f, 1.25f);

    /// <summary>
    /// The centre is 0.042 below the wrist and the half-height 0.064, so the palm reaches 0.022 up
    /// past the wrist.
    /// </summary>
    private static Shape Palm(Tint colour) => Ellipsoid(0.051f, 0.064f, 0.058f, 8, 5).Move(y: -0.042f).Solid(colour);

    private static Shape Mitt(Tint colour) =>
        Palm(colour) + Ellipsoid(0.02f, 0.034f, 0.02f, 5, 3).Turn(x: -55).Move(0.012f, -0.035f, 0.052f).Solid(colour);

    /// <summary>
    /// The tilt precedes the move because the wrist is still the origin then.
    /// </summary>
    private static Shape Worn(Shape hand) => hand.Turn(z: -32).Move(Rig.Bones[Rig.Hand]).Bind(Rig.Hand).Pair();
}
