/*
 * Composes hair styles from a dark scalp, pointed locks and tubes, placed by yaw and by degrees
 * down from the crown. A style adds up its pieces and passes them to Bound, which shares them
 * between the head and the back hair bone by position. Tails that swing as a whole are left out of
 * Bound and bound to their own bone. Locks and tubes lay their print so that its shading runs
 * along the hair.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>The hair styles. They are white and grey, since the game tints them.</summary>
internal static class Hairstyles
{
    /// <summary>What shows between and beneath the locks.</summary>
    public static readonly Tint Depths = "#B8A6A6";

    public static Shape Bob() => Bound(Scalp() + FullFringe() + Back(5, 64, new(0, 30, 146) { Hang = 0.72f, Flick = -0.035f }));

    public static Shape Crop() => Bound(Scalp() + SweptFringe(-1) + Sideburns(104) + Nape());

    public static Shape Tousled() => Bound(
        Scalp() + SweptFringe(1) + Sideburns(108) + Back(4, 92, new(0, 31, 96) { Flick = 0.05f, Sweep = 8 }, growth: 34)
        + Tuft([(Skull.At(0, 5, 0.03f), 0.03f), (V(0.02f, 1.73f, 0.02f), 0.03f), (V(0.11f, 1.76f, 0.06f), 0)])
        + Tuft([(Skull.At(0, 5, 0.03f), 0.025f), (V(-0.03f, 1.7f, -0.01f), 0.022f), (V(-0.09f, 1.71f, 0), 0)]));

    /// <summary>
    /// Sweep grows with yaw, so the fringe fans outward: the lock at 42 is combed 8.4 degrees
    /// further out.
    /// </summary>
    public static Shape Spiky() => Bound(
        Scalp() + Sideburns(104) + Nape()
        + Shape.Merge(((float[])[-42, -14, 14, 42])
            .Select(yaw => new HairLock(yaw, 33, 68) { Sweep = yaw / 5, Flick = 0.035f }.ToShape()))
        + Shape.Merge(((Vector2[])[V(0, 30), V(55, 42), V(-55, 42), V(115, 42), V(-115, 42), V(180, 40), V(180, 5)]).Select(Spike)));

    /// <summary>
    /// The extra pair at 68 fills the space between the curtains and the back locks, which begin at
    /// 92.
    /// </summary>
    public static Shape Long() => Bound(
        Scalp() + Curtains() + Back(4, 92, new(0, 32, 186) { Hang = 0.92f, Flick = 0.015f }, growth: 14)
        + new HairLock(68, 28, 160) { Hang = 0.85f, Flick = -0.02f }.ToShape().Pair());

    /// <summary>
    /// The tails stay outside Bound, since they follow the side hair bone instead of sharing weight
    /// with the head.
    /// </summary>
    public static Shape TwinTails() => Bound(Scalp() + FullFringe() + Sideburns(128) + Nape()) + (
        Tuft([(V(-0.32f, 1.47f, -0.1f), 0.04f), (V(-0.44f, 1.42f, -0.12f), 0.088f), (V(-0.47f, 1.22f, -0.12f), 0.092f),
            (V(-0.44f, 1.06f, -0.1f), 0.045f), (V(-0.5f, 0.97f, -0.08f), 0)], sides: 6)).Bind(Rig.SideHair).Pair();

    public static Shape Buns() => Bound(Scalp() + FullFringe() + Sideburns(132) + Nape() + Bun(Skull.At(-100, 44, 0.11f)).Pair());

    public static Shape TopKnot() => Bound(Scalp() + Curtains() + Sideburns(112) + Nape() + Bun(Skull.At(180, 22, 0.12f)));

    public static Shape Ponytail() => Bound(Scalp() + SweptFringe(-1) + Sideburns(132) + Nape()) + Tuft(
        [(V(0, 1.52f, -0.24f), 0.045f), (V(0, 1.62f, -0.38f), 0.095f), (V(0, 1.46f, -0.5f), 0.125f), (V(0.02f, 1.2f, -0.45f), 0.075f),
            (V(0.06f, 1.04f, -0.5f), 0)], sides: 7).Bind(Rig.BackHair);

    /// <summary>What hangs at the back trails behind the head's motion.</summary>
    private static Shape Bound(Shape hair) => hair.Bind(point =>
    {
        // Height gives 0 above 1.25 and 1 below 0.85; depth gives 0 in front of z = 0.1 and 1 well
        // behind. Multiplied, they keep locks beside the face with the head. A point at height
        // 1.05 and z = 0 gets 0.5 * 0.3 = 0.15.
        var loose = Math.Clamp((1.25f - point.Y) / 0.4f, 0, 1) * Math.Clamp(0.3f - point.Z * 3, 0, 1);
        return [(Rig.Head, 1 - loose), (Rig.BackHair, loose)];
    });

    private static Shape Scalp() => Surface(12, 4, (u, v) =>
    {
        var yaw = 180 - 360 * u;
        // Degrees from the crown at which the scalp ends, from above the forehead to the nape. The
        // twelve columns stand 30 degrees apart, so each case is met: 0 and 30 give 50, 60 gives
        // 66, 90 gives 84, 120 gives 108, and the rest 122.
        var hairline = Math.Abs(yaw) switch { < 45 => 50, < 75 => 66, < 105 => 84, < 135 => 108, _ => 122 };
        // At the crown this lies 0.014 above the skull, under the locks, which start there at
        // 0.0326.
        return Skull.At(yaw, (1 - v) * hairline, 0.028f - 0.014f * v);
    }).Solid(Depths);

    /// <summary>
    /// The middle lock stays out of Pair, which would double it. One operand needs ToShape, because
    /// two locks have no addition of their own; the other then converts by itself.
    /// </summary>
    private static Shape FullFringe() => new HairLock(0, 27, 79).ToShape()
        + (new HairLock(22, 27, 73) { Sweep = 3 }.ToShape() + new HairLock(44, 27, 82) { Sweep = 5 }).Pair();

    /// <summary>
    /// A way of 1 keeps the strands as listed and -1 mirrors them, by turning both yaw and sweep
    /// round.
    /// </summary>
    private static Shape SweptFringe(int way) => Shape.Merge(
        from strand in (HairLock[])
        [
            new(-44, 30, 76) { Sweep = -10 }, new(-24, 32, 70) { Sweep = 12 }, new(-4, 34, 80) { Sweep = 12 },
            new(18, 32, 75) { Sweep = 18 }, new(40, 30, 84) { Sweep = 14 },
        ]
        select (strand with { Yaw = strand.Yaw * way, Sweep = strand.Sweep * way }).ToShape());

    /// <summary>
    /// The locks part from the middle, with tips at 27 and 54 degrees, and a narrow lock covers the
    /// parting.
    /// </summary>
    private static Shape Curtains() =>
        (new HairLock(10, 26, 70) { Sweep = 17 }.ToShape() + new HairLock(32, 32, 92) { Sweep = 22 }).Pair()
        + new HairLock(0, 14, 66) { Sweep = -4 };

    /// <summary>
    /// Beyond 120 degrees the lock hangs partly free, and HairLock then adds an inner face; shorter
    /// ones lie flat without it.
    /// </summary>
    private static Shape Sideburns(float length) =>
        new HairLock(69, 27, length) { Sweep = -2, Hang = length > 120 ? 0.4f : 0 }.ToShape().Pair();

    /// <summary>
    /// The lengths grow from 96 to 136. The yaws are 25.1 degrees apart and the last stops half a
    /// step short of 180, so its mirror image is one full step away.
    /// </summary>
    private static Shape Nape() => Back(4, 92, new(0, 31, 96), growth: 40);

    /// <summary>Locks on both sides, from a yaw round to the back of the head, growing longer on the way.</summary>
    private static Shape Back(int count, float fromYaw, HairLock strand, float growth = 0) => Shape.Merge(
        from i in Enumerable.Range(0, count)
        select (strand with
        {
            Yaw = float.Lerp(fromYaw, 180, i / (count - 0.5f)),
            Length = strand.Length + growth * MathF.Sqrt(i / (count - 1f)),
        }).ToShape()).Pair();

    private static Shape Tuft((Vector3 At, float Radius)[] points, int sides = 4) => Combed(Tube(points, sides, sides > 4 ? 3 : 2));

    /// <summary>
    /// The place holds yaw and degrees from the crown. The root starts 0.07 inside the skull, and
    /// Keep drops what lies more than 0.05 below the spot it grows from.
    /// </summary>
    private static Shape Spike(Vector2 place) => Combed(Tube(
        [(Skull.At(place.X, place.Y, -0.07f), 0.1f), (Skull.At(place.X, place.Y, 0.07f), 0.075f),
            (Skull.At(place.X, place.Y, 0.15f) + V(0, 0.04f, -0.04f), 0)], 5, 1)).Keep(point =>
                point.Y > Skull.At(place.X, place.Y).Y - 0.05f);

    /// <summary>
    /// The sphere's pole is turned to point away from the skull, so the print runs from there
    /// towards the head.
    /// </summary>
    private static Shape Bun(Vector3 centre) =>
        Sphere(0.125f, 10, 6).MapVertices(vertex => vertex with { Uv = V(Zigzag(vertex.Uv.X * 5), 0.3f + vertex.Uv.Y * 0.65f) })
            .Turn(Quaternion.Between(Vector3.UnitY, Skull.Outward(centre))).Move(centre);

    private static Shape Combed(Shape tube) =>
        tube.MapVertices(vertex => vertex with { Uv = V(0.1f + 0.8f * Zigzag(vertex.Uv.X * 3), 0.98f - vertex.Uv.Y * 0.8f) });

    /// <summary>
    /// Runs from 0.98 down to 0.02 at half a turn and back. Callers multiply a full circle by a
    /// whole number, so the print meets itself without a seam.
    /// </summary>
    private static float Zigzag(float turns) => 0.02f + 0.96f * Math.Abs(turns % 1 * 2 - 1);
}
