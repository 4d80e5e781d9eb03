using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Trees of several kinds, and plainer ones for the woods outside a map.</summary>
public static class Trees
{
    private static readonly (Vector3 At, float Radius)[] Puffs =
        [(V(0, 4.4f, 0), 1.55f), (V(1.15f, 3.6f, 0.3f), 1.1f), (V(-0.85f, 3.7f, 0.85f), 1.1f), (V(-0.35f, 3.6f, -1.1f), 1.15f)];

    private static readonly Solid TrunkSolid = Solid.Post(0.5f, 2.6f);

    // How far past the round of a walker's body his hand swings.
    private const float ArmSwing = 0.1f;

    // The top of a palm's trunk, where its crown sits, and the line that the trunk leans along with its radius there. Both stand
    // before the palm, since static fields are set in the order written.
    private static readonly Vector3 PalmTop = V(0.9f, 4.6f, 0);
    private static readonly (Vector3 At, float Radius)[] PalmLine = [(V(0, -0.2f, 0), 0.28f), (V(0.2f, 2.2f, 0), 0.19f), (PalmTop, 0.15f)];

    private static readonly Shape Trunk = Lathe([V(0.42f, -0.3f), V(0.24f, 0.4f), V(0.18f, 3.3f)], 6).Paint(Bark);

    public static readonly Prop Oak = Leafy("oak", "#58AE66", Lime);
    public static readonly Prop Cherry = Leafy("cherry", "#FF9FBE", "#FFE1EA");
    public static readonly Prop Maple = Leafy("maple", "#F6A04E", "#FFDD7A");

    public static readonly Prop Apple = Oak with { Name = "apple tree", Look = Oak.Look + Apples().With(Finishes.Leaves) };

    public static readonly Prop Poplar = new("poplar", Trunk + Lathe(
        Polyline.Spline([V(0, 1.5f), V(1, 2.3f), V(0.95f, 4), V(0, 6.2f)], 2), 9, 180).Gradient("#5DB57C", "#C3E58A")
            .With(Finishes.Leaves),
        TrunkSolid);

    public static readonly Prop Fir = new("fir", Trunk + Tiers(9).Move(y: 0.4f), TrunkSolid);

    // The camera comes in under a palm's crown rather than among its fronds; no one else meets it. The trunk is drawn apart from
    // the crown, so that near the lens it fades as a post does, and the crown over it stays. What is solid of the trunk leans as
    // it does: up to a head's height a walker meets it, a hand's swing wider, and above that only the camera, which never stands
    // in it, while one may still walk under its lean.
    public static readonly Prop Palm = new("palm", PalmTrunk() + PalmCrown(), Solid.Along(PalmLine, ArmSwing, 0, 0.75f, 1.5f))
    {
        CameraSolids = [new(V(0.9f, 4.35f, 0), V(4.2f, 1.1f, 4.2f))],
        CameraSlights = Solid.Along(PalmLine, 0.05f, 1.5f, 2.3f, 3.1f, 3.9f, 4.75f),
        Pieces = [PalmTrunk(), PalmCrown()],
    };

    public static readonly Prop[] Woodland =
    [
        Round("#55A86C", "#A5D878"), Pointed(), Round("#68B565", "#C0E07C"), Round("#4FA275", "#93D184"), Pointed(),
        Round("#5BAE68", Lime), Round("#F7A8C0", "#FFDDE6"), Pointed(), Round("#8FBF5E", "#E2E688"),
    ];

    /// <summary>Balls run together, without the triangles that they hide from each other.</summary>
    public static Shape Cluster((Vector3 At, float Radius)[] balls, int sides) => Shape.Merge(balls.Select((ball, i) =>
        Sphere(ball.Radius, i == 0 ? sides + 2 : sides).Move(ball.At)
            .Keep(point => !balls.Any(other => other != ball && Vector3.Distance(point, other.At) < other.Radius * 0.72f))));

    private static Prop Leafy(string name, Tint under, Tint top)
    {
        return new(name, Look(9), TrunkSolid) { Distant = Look(6) };

        Shape Look(int sides) => Trunk + Cluster(Puffs, sides).Gradient(under, top).With(Finishes.Leaves);
    }

    private static Shape Apples() =>
        Shape.Merge(Puffs.SelectMany(puff => (float[])[-50, 45], (puff, turn) => Sphere(0.16f, 5).Paint(Red)
        .Move(z: puff.Radius * 0.97f).Turn(turn * 0.4f, Grounds.BearingOf(puff.At.XZ) + turn).Move(puff.At)));

    private static Shape Tiers(int sides) => Shape.Merge(Enumerable.Range(0, 3).Select(i =>
            Lathe([V(0, 0.1f), V(1.7f, 0), V(0, 2.5f)], sides).Scale(1 - i * 0.22f).Turn(y: i * 20).Move(y: 1.5f + i * 1.35f)))
        .Gradient("#3F9C7C", "#92D594");

    private static Prop Round(Tint under, Tint top)
    {
        return new("woodland tree", Look(11, 7)) { Distant = Look(7, 5), CastsShadows = false };

        Shape Look(int sides, int rings) => Lathe([V(0.3f, -0.5f), V(0.2f, 1.3f)], 3).Paint(Bark)
            + Ellipsoid(1.8f, 1.7f, 1.8f, sides, rings).Taper(1.15f, 0.8f).Move(y: 2.4f).Gradient(under, top);
    }

    private static Prop Pointed() => new("woodland fir", Tiers(7).Move(y: -1.6f)) { CastsShadows = false };

    private static Shape PalmTrunk() => Tube(PalmLine, 6, 4)
        .PaintFaces(point => (int)(point.Y / 0.6f) % 2 == 0 ? Wood : Wood.Darker(0.15f));

    private static Shape PalmCrown()
    {
        var frond = Surface(2, 4, (u, v) => V(
            (u - 0.5f) * 1.1f * MathF.Sin((0.1f + v * 0.9f) * MathF.PI), v * 2 - v * v * 2.7f - Math.Abs(u - 0.5f) * 0.3f, v * 2.5f));
        var fronds = frond.Paint(point => Leaf.Towards(Lime, point.Z / 2.5f)).TwoSided()
            .Repeat(8, (one, i) => one.Turn(i % 2 * -22, i * 45)).With(Finishes.Leaves);
        return (fronds + Sphere(0.19f, 5).Paint(Bark).Move(0.22f, -0.15f).Ring(3)).Move(PalmTop);
    }
}
