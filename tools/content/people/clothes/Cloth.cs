using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>
/// The cuts that all garments are made from. A garment's print is the figure unrolled: the front in the middle, the neck at the
/// top, the ankles at the bottom and a white strip below them. A sleeve takes its colours from the figure's side; a leg
/// wears half of it.
/// </summary>
internal static class Cloth
{
    /// <summary>How much thinner the trunk is from front to back than it is wide.</summary>
    public const float Depth = 0.84f;

    public static readonly Tint Skin = "#FFDFC8", Cream = "#FFF8EC", Ink = "#5B4034";

    /// <summary>A spot that is white in every print.</summary>
    public static readonly Vector2 Blank = V(0.5f, 0.015f);

    private const float PrintTop = 1.05f;
    private const int TrunkSides = 14, LimbSides = 8;

    /// <summary>One colour, whatever the print.</summary>
    public static Shape Solid(this Shape shape, Tint colour) => shape.Paint(colour).MapUv(_ => Blank);

    public static Shape Recoloured(this Shape shape, Tint from, Tint to) =>
        shape.MapVertices(vertex => vertex.Color == from.Color ? vertex with { Color = to } : vertex);

    /// <summary>A printed piece round the trunk, from a profile of radius and height.</summary>
    public static Shape Trunk(Vector2[] profile, int sides = TrunkSides, float depth = Depth) =>
        Lathe(profile, sides, crease: 80).Scale(z: depth)
        .MapVertices(vertex => vertex with { Uv = V(vertex.Uv.X, 1 - PrintTop + vertex.Position.Y) });

    /// <summary>A piece round the left arm, from a profile of radius and metres from the shoulder, hand first.</summary>
    public static Shape Sleeve(params Vector2[] profile) => Limb(Rig.Arm, Rig.Hand, profile, 1.02f)
        .MapVertices(vertex => vertex with { Uv = vertex.Uv with { X = 0.25f } })
        .Bind(Rig.Bones, [Rig.Arm, Rig.Forearm], 0.07f);

    /// <summary>The same round the left leg, in metres from the hip.</summary>
    public static Shape Leg(params Vector2[] profile) => Limb(Rig.Thigh, Rig.Foot, profile, Rig.Bones[Rig.Thigh].Y)
        .Bind(Rig.Bones, [Rig.Thigh, Rig.Calf], 0.08f);

    public static Shape OnSpine(this Shape shape) => shape.Bind(point =>
    {
        var (waist, chest) = (Maths.InverseLerp(0.6f, 0.72f, point.Y), Maths.InverseLerp(0.72f, 0.88f, point.Y));
        return [(Rig.Hips, 1 - waist), (Rig.Waist, waist - chest), (Rig.Chest, chest)];
    });

    /// <summary>The lower a skirt's point, the more the thigh beneath it carries it along.</summary>
    public static Shape OnThighs(this Shape shape) => shape.Bind(point =>
    {
        var carried = (point.Z < -0.12f ? 0.4f : 0.62f) * Maths.InverseLerp(0.58f, 0.46f, point.Y);
        var right = Maths.InverseLerp(-0.05f, 0.05f, point.X);
        return [(Rig.Hips, 1 - carried), (Rig.Hem, carried * (1 - right)), (Rig.Right(Rig.Hem), carried * right)];
    });

    /// <summary>Two loops and a knot, facing forward.</summary>
    public static Shape Bow(float size, Tint colour) => (
        Lathe([V(0, 0), V(0.5f, 0.8f), V(0, 1.05f)], 5, 180).Scale(z: 0.5f).Turn(z: 100).Pair().Solid(colour)
        + Sphere(0.24f, 5, 3).Solid(colour.Darker(0.15f))).Scale(size);

    private static Shape Limb(string root, string end, Vector2[] profile, float printHeight) =>
        Lathe([.. profile.Select(point => V(point.X, -point.Y))], LimbSides, crease: 80)
            .MapVertices(vertex => vertex with
            {
                Uv = V(vertex.Uv.X / 2, 1 - PrintTop + Math.Min(printHeight + vertex.Position.Y, 1)),
            })
            .Turn(Quaternion.Between(-Vector3.UnitY, Vector3.Normalize(Rig.Bones[end] - Rig.Bones[root]))).Move(Rig.Bones[root]);
}
