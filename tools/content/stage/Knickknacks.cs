/*
 * Builds the room's furnishings from simple solids, as functions that return a Shape and share no
 * changing state. What stands has its foot at y = 0, while Picture is centred on its origin, so a
 * caller gives the height of its middle. HatBoxes stacks three calls of HatBox and tops them with
 * a FlowerPot.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Stage;

/// <summary>The things that stand about in the fitting room, each facing +z.</summary>
public static class Knickknacks
{
    /// <summary>
    /// The neck is at y = 0 and the hem at -0.58, so a frock is placed by the point it hangs from.
    /// </summary>
    private static readonly Vector2[] Frock =
    [
        V(0.21f, -0.58f), V(0.12f, -0.2f), V(0.19f, -0.23f), V(0.25f, -0.11f), V(0.09f, 0), V(0, -0.04f),
        V(-0.09f, 0), V(-0.25f, -0.11f), V(-0.19f, -0.23f), V(-0.12f, -0.2f), V(-0.21f, -0.58f),
    ];

    public static Shape Rail()
    {
        var stand = (Capsule(V(0.7f, 0.03f, 0), V(0.7f, 1.25f, 0), 0.025f) + Capsule(V(0.7f, 0.03f, -0.22f), V(0.7f, 0.03f, 0.22f), 0.03f)).Pair()
            + Capsule(V(-0.74f, 1.22f, 0), V(0.74f, 1.22f, 0), 0.02f);
        var hook = Torus(0.045f, 0.008f).Turn(z: 90).Paint(Gold).Move(y: 0.06f);
        // Each frock turns about its own middle before it is moved. At 32 degrees, frocks 0.24
        // apart along the bar lie about 0.13 apart face to face, which clears their thickness of
        // 0.06.
        var frocks = Extrude(Frock, 0.06f, 0.02f).Repeat(5, (frock, i) =>
            (frock.Paint(Festive[(i + 3) % 5]) + Sphere(0.018f, 6).Paint(White).Move(0, -0.2f, 0.03f).Row(3, V(0, 0.08f, 0)))
            .Turn(y: -32).Move(i * 0.24f - 0.46f, 1.14f) + hook.Move(i * 0.24f - 0.46f, 1.13f));
        return stand.Paint(Wood) + frocks + Sphere(0.045f).Paint(Gold).Move(0.7f, 1.29f).Pair();
    }

    /// <summary>
    /// Each lift is the sum of the heights below: 0.3, 0.55, 0.75.
    /// </summary>
    public static Shape HatBoxes() =>
        HatBox(0.32f, 0.3f, Violet) + HatBox(0.25f, 0.25f, Yellow).Move(0.03f, 0.3f) + HatBox(0.18f, 0.2f, Pink).Move(-0.01f, 0.55f)
        + FlowerPot(White).Scale(0.7f).Move(y: 0.75f);

    /// <summary>
    /// A bloom is first raised to the ball's radius, then tilted 25 to 81 degrees from the top and
    /// spun round. The last lift, to the ball's centre, must follow the turns, which go round the
    /// origin.
    /// </summary>
    public static Shape FlowerPot(Tint petals) =>
        (Cone(0.11f, 0.2f, 0.15f, 18) + Cylinder(0.17f, 0.06f, 0.02f, 18).Move(y: 0.18f)).Paint(Terracotta)
        + Sphere(0.19f, 14).Gradient(Leaf, Lime).Move(y: 0.36f)
        + (Sphere(0.025f, 6).Move(0.03f).Ring(5).Paint(petals) + Sphere(0.018f, 6).Paint(Butter).Move(y: 0.015f))
            .Move(y: 0.19f).Repeat(9, (bloom, i) => bloom.Turn(x: 25 + i * 7).Turn(y: i * 137)).Move(y: 0.36f);

    public static Shape Picture(Shape motif, Tint frame) =>
        Extrude(Polyline.Oval(0.26f, 0.3f, 28), 0.05f, 0.02f).Paint(frame) + Motifs.Oval(0.21f, 0.25f, 28).Paint(White).Move(z: 0.028f)
        + motif.Scale(0.3f).Move(z: 0.034f);

    /// <summary>
    /// The lid ends flush with height, so boxes stack by height alone.
    /// </summary>
    private static Shape HatBox(float radius, float height, Tint colour) =>
        Cylinder(radius, height, 0.01f, 28).Paint(colour.Lighter(0.3f))
        + Cylinder(radius + 0.015f, 0.07f, 0.015f, 28).Paint(colour).Move(y: height - 0.07f)
        + Sphere(0.022f, 6).Scale(x: 0.3f).Paint(White).Move(radius, height * 0.38f).Ring(14);
}
