/*
 * Builds one prefab for each entry of Looks, along with an animator controller for the sway they
 * share. Plan puts every look into a part named "plant", the name that the sway clip turns, so the
 * two must match. The looks are put together from small helpers for leaves, blades and bushes,
 * many of them set out by Spots. Spots uses no random numbers: it steps 2.4 radians, about 137.5
 * degrees, round an oval, so equal indices point the same way whatever the radius.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using Purrlieu.Engine.Animation;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Street;

/// <summary>What grows in a garden bed, young and ripe, and the lid that covers a bed not yet opened. They sway in the breeze.</summary>
public sealed class Crops : Recipe
{
    public const string Folder = "Prefabs/Item/plant/crops/";

    private static readonly Tint Sprout = "#8FD16A", Stalk = "#5FA84E", Straw = "#F0C860";

    /// <summary>
    /// The name becomes the prefab's file name, so renaming an entry moves its asset. Look is a
    /// function so that a shape is built only when its prefab is. Ripe wheat relies on both calls
    /// of Spots having the same count: ear i then stands over blade i, at 0.58 above a blade of
    /// 0.55.
    /// </summary>
    private static readonly (string Name, Func<Shape> Look)[] Looks =
    [
        ("carrot_young", () => Tops(3, 0.16f)),
        ("carrot_ripe", () => Tops(5, 0.3f) + Shape.Merge(Spots(4, 0.22f).Select(at => Cone(0.06f, 0.09f, 0.05f, 8).Paint(Orange).Move(at)))),
        ("wheat_young", () => Blades(7, 0.2f, Sprout)),
        ("wheat_ripe", () => Blades(9, 0.55f, Straw) + Shape.Merge(Spots(9, 0.28f).Select(at =>
            Ellipsoid(0.03f, 0.09f, 0.03f, 6, 3).Paint(Gold).Move(at + V(0, 0.58f, 0))))),
        ("tomato_young", () => Bush(0.16f)),
        ("tomato_ripe", () => Bush(0.26f) + Cylinder(0.02f, 0.7f, sides: 5).Paint(Wood)
            + Shape.Merge(Spots(5, 0.17f).Select((at, i) => Sphere(0.065f, 8).Paint(Red).Move(at + V(0, 0.22f + i % 2 * 0.12f, 0))))),
        ("strawberry_young", () => Leaves(3, 0.12f)),
        ("strawberry_ripe", () => Leaves(5, 0.16f) + Shape.Merge(Spots(6, 0.28f).Select(at =>
            Cone(0.045f, 0.08f, 0.02f, 7).Turn(x: 180).Paint(Red).Move(at + V(0, 0.1f, 0))))
            + Shape.Merge(Spots(3, 0.12f).Select(at => Plants.Blossom(White, 0.04f).Move(at + V(0, 0.13f, 0))))),
        ("pumpkin_young", () => Leaves(4, 0.14f) + Tube([(V(-0.3f, 0.03f, 0), 0.015f), (V(0, 0.05f, 0.1f), 0.015f), (V(0.3f, 0.03f, 0), 0.015f)]).Paint(Stalk)),
        ("pumpkin_ripe", () => Leaves(3, 0.13f).Move(x: -0.3f) + Pumpkin()),
        ("plot_closed", Lid),
    ];

    public override void Plan(BuildPlan plan)
    {
        // One clip serves the controller and all the prefabs. The lag keeps the two leans out of
        // step, so the plant circles a little rather than rocking along one line.
        AnimationClip sway = new ClipBuilder("idle", 3.2f, loop: true).Turn("plant", t => V(3 * Wave(t), 0, 2 * Wave(t, lag: 0.25f)));
        plan.Add(Folder + "normal.controller", _ => AnimatorController.Of(sway));
        foreach (var (name, look) in Looks)
            plan.Add($"{Folder}{name}.prefab", context => new Model().Add("plant", look()).Add(sway).ToTemplate(context));
    }

    /// <summary>Places spread over a bed, the same for every copy.</summary>
    private static Vector3[] Spots(int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i => V(radius * MathF.Cos(i * 2.4f), 0, radius * MathF.Sin(i * 2.4f) * 0.9f))];

    /// <summary>
    /// The patch is sized by half extents, so moving it up by length puts its foot on the origin
    /// and makes the leaf twice length long. Later turns then swing it about its foot. It is a
    /// single sheet, hence the two sides.
    /// </summary>
    private static Shape Leaf(float length) =>
        Patch(length * 0.35f, length, 8, 2).Move(y: length).TwoSided().Turn(x: -70).Gradient(Stalk, Sprout);

    /// <summary>
    /// Turning by 50 after the leaf's own -70 leaves it 20 degrees off upright, and half the height
    /// gives a leaf as long as height. The extra 40 degrees for each tuft turns neighbours
    /// differently; the fourth looks like the first again, since 3 * 40 is the spacing of the
    /// leaves.
    /// </summary>
    private static Shape Tops(int count, float height) =>
        Shape.Merge(Spots(count, 0.18f).Select((at, i) => Shape.Merge(Enumerable.Range(0, 3).Select(j =>
            Leaf(height * 0.5f).Turn(x: 50).Turn(y: j * 120 + i * 40))).Move(at)));

    /// <summary>
    /// The lean goes through 8, 0 and -8 degrees in turn.
    /// </summary>
    private static Shape Blades(int count, float height, Tint colour) =>
        Shape.Merge(Spots(count, 0.3f).Select((at, i) =>
            Cone(0.025f, height, 0.005f, 4).Turn(z: 8 - i % 3 * 8).Gradient(Stalk, colour).Move(at)));

    /// <summary>
    /// Leaves keep their tilt of 70 degrees and so lie low, spread evenly round one foot; the small
    /// lift holds them off the soil.
    /// </summary>
    private static Shape Leaves(int count, float size) =>
        Shape.Merge(Enumerable.Range(0, count).Select(i => Leaf(size).Turn(y: i * 360f / count))).Move(y: 0.02f);

    /// <summary>
    /// Sizes and places all scale with radius. The first two balls have their centres as high as
    /// their radii and so rest on the soil; the third hangs slightly above it.
    /// </summary>
    private static Shape Bush(float radius) =>
        Trees.Cluster([(V(0, radius, 0), radius), (V(radius * 0.7f, radius * 0.7f, 0.05f), radius * 0.7f),
            (V(-radius * 0.6f, radius * 0.8f, -0.05f), radius * 0.75f)], 7).Gradient(Stalk, Sprout);

    /// <summary>
    /// Each rib is pushed out by 0.1 before it is turned, which makes a ring of eight reaching 0.3
    /// from the middle. The centre is 0.19 up and a rib's half height is 0.2, so the pumpkin sinks
    /// 0.01 into the soil; its stalk starts at 0.36, inside the top at 0.39.
    /// </summary>
    private static Shape Pumpkin() =>
        Shape.Merge(Enumerable.Range(0, 8).Select(i => Ellipsoid(0.1f, 0.2f, 0.2f, 10, 6).Move(z: 0.1f).Turn(y: i * 45)))
            .Gradient(Orange.Darker(0.1f), Orange).Move(0.05f, 0.19f, 0)
        + Cylinder(0.03f, 0.09f, sides: 6).Turn(z: 12).Paint(Stalk).Move(0.05f, 0.36f, 0);

    /// <summary>Planks over the soil with a little padlock, until the owner opens the bed.</summary>
    private static Shape Lid() =>
        Shape.Merge(Enumerable.Range(0, 4).Select(i => Box(1.12f, 0.05f, 0.26f, 0.02f).Paint(i % 2 == 0 ? Wood : Wood.Darker(0.08f))
            .Move(0, 0.03f, -0.42f + i * 0.28f)))
        + Box(0.2f, 0.05f, 1.1f).Paint(Bark).Move(0, 0.07f, 0)
        + Box(0.2f, 0.16f, 0.08f, 0.03f).Paint(Gold).Move(0, 0.17f, 0.02f) + Torus(0.06f, 0.016f, 10, 4).Turn(x: 90).Paint(Slate).Move(0, 0.27f, 0.02f);
}
