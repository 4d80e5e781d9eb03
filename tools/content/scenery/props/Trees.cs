using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Trees of several kinds, and plainer ones for the distance.</summary>
public static class Trees
{
    private static readonly (Vector3 At, float Radius)[] Puffs =
        [(V(0, 3.9f, 0), 1.55f), (V(1.15f, 3.1f, 0.3f), 1.1f), (V(-0.85f, 3.2f, 0.85f), 1.1f), (V(-0.35f, 3.1f, -1.1f), 1.15f)];

    private static readonly Solid TrunkSolid = Solid.Post(0.5f, 2.6f);
    private static readonly Shape Trunk = Lathe([V(0.42f, -0.3f), V(0.24f, 0.4f), V(0.19f, 2.8f)], 6).Paint(Bark);

    public static readonly Prop Oak = Leafy("oak", "#58AE66", Lime);
    public static readonly Prop Cherry = Leafy("cherry", "#FF9FBE", "#FFE1EA");
    public static readonly Prop Maple = Leafy("maple", "#F6A04E", "#FFDD7A");

    public static readonly Prop Apple = new("apple tree", Trunk + (Crown("#62B562", Lime) + Apples()).With(Finishes.Leaves), TrunkSolid);

    public static readonly Prop Poplar = new("poplar", Trunk + Lathe(
        Polyline.Spline([V(0, 1.5f), V(1, 2.3f), V(0.95f, 4), V(0, 6.2f)], 2), 9, 180).Gradient("#5DB57C", "#C3E58A").With(Finishes.Leaves),
        TrunkSolid);

    public static readonly Prop Fir = new("fir", Trunk + Tiers(9), TrunkSolid);

    public static readonly Prop Palm = new("palm", PalmLook(), TrunkSolid);

    public static readonly Prop[] Distant =
    [
        Far(Blob("#55A86C", "#A5D878")), Far(Tiers(6).Move(y: -1.6f)), Far(Blob("#68B565", "#C0E07C")), Far(Blob("#4FA275", "#93D184")),
        Far(Tiers(6).Move(y: -1.6f)), Far(Blob("#5BAE68", Lime)), Far(Blob("#F7A8C0", "#FFDDE6")),
    ];

    /// <summary>Balls run together, without the triangles that they hide from each other.</summary>
    public static Shape Cluster((Vector3 At, float Radius)[] balls, int sides) => Shape.Merge(balls.Select((ball, i) =>
        Sphere(ball.Radius, i == 0 ? sides + 2 : sides).Move(ball.At)
            .Keep(point => !balls.Any(other => other != ball && Vector3.Distance(point, other.At) < other.Radius * 0.72f))));

    private static Prop Leafy(string name, Tint under, Tint top) => new(name, Trunk + Crown(under, top).With(Finishes.Leaves), TrunkSolid);

    private static Shape Crown(Tint under, Tint top) => Cluster(Puffs, 9).Gradient(under, top);

    private static Shape Apples() => Shape.Merge(Puffs.SelectMany(puff => (float[])[-50, 45], (puff, turn) => Sphere(0.16f, 5).Paint(Red)
        .Move(z: puff.Radius * 0.97f).Turn(turn * 0.4f, Grounds.BearingOf(puff.At.XZ) + turn).Move(puff.At)));

    private static Shape Tiers(int sides) => Shape.Merge(Enumerable.Range(0, 3).Select(i =>
            Lathe([V(0, 0.1f), V(1.7f, 0), V(0, 2.5f)], sides).Scale(1 - i * 0.22f).Turn(y: i * 20).Move(y: 1.5f + i * 1.35f)))
        .Gradient("#3F9C7C", "#92D594");

    private static Shape Blob(Tint under, Tint top) => Ellipsoid(2, 2.1f, 2, 8, 5).Move(y: 1.7f).Keep(point => point.Y > 0).Gradient(under, top);

    private static Prop Far(Shape look) => new("distant tree", look) { CastsShadows = false };

    private static Shape PalmLook()
    {
        var top = V(0.9f, 4.6f, 0);
        var trunk = Tube([(V(0, -0.2f, 0), 0.28f), (V(0.2f, 2.2f, 0), 0.19f), (top, 0.15f)], 6, 4)
            .PaintFaces(point => (int)(point.Y / 0.6f) % 2 == 0 ? Wood : Wood.Darker(0.15f));
        var frond = Surface(2, 4, (u, v) => V(
            (u - 0.5f) * 1.1f * MathF.Sin((0.1f + v * 0.9f) * MathF.PI), v * 2 - v * v * 2.7f - Math.Abs(u - 0.5f) * 0.3f, v * 2.5f));
        var fronds = frond.Paint(point => Leaf.Towards(Lime, point.Z / 2.5f)).TwoSided()
            .Repeat(8, (one, i) => one.Turn(i % 2 * -22, i * 45)).With(Finishes.Leaves);
        return trunk + (fronds + Sphere(0.19f, 5).Paint(Bark).Move(0.22f, -0.15f).Ring(3)).Move(top);
    }
}
