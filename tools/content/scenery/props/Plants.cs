using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Flowers, shrubs, stones and whatever else grows low.</summary>
public static class Plants
{
    public const float HedgeLength = 4;

    private static readonly Tint[] Petals = [Pink, White, Gold, Violet, Red];

    // How high the flowers are solid, above a step, so that one who walks into a cushion of them or a clump of tulips stops at
    // its leaves rather than steps up onto it or wades through it.
    private const float FlowersHigh = 0.6f, ReedsHigh = 1.5f;

    public static readonly Prop[] Flowers = [.. Petals.Select(colour => Low("flowers", Posy(colour), look => Solid.Round(look, FlowersHigh)))];
    public static readonly Prop[] Tulips = [.. Petals.Select(colour => Low("tulips", Tulip(colour).Move(x: 0.22f).Ring(3), look => Solid.Round(look, FlowersHigh)))];

    /// <summary>A dense row along x, which from afar is still a band of colour.</summary>
    public static readonly Prop[] TulipRows =
    [
        .. Petals.Select(colour => Low("tulip row", Tulip(colour).Repeat(6, (one, i) => one.Move(i * 0.26f - 0.65f, 0, i % 2 * 0.3f)), look => [Solid.Over(look, FlowersHigh)])
            with { Distant = Lathe([V(0, 0.3f), V(0.14f, 0.46f), V(0, 0.62f)], 3).Paint(colour).Row(4, V(0.38f, 0, 0)) }),
    ];

    // The round puffs of leaves of a bush, each solid as a drum round it.
    private static readonly (Vector3 At, float Radius)[] Leafage = [(V(0, 0.4f, 0), 0.75f), (V(0.7f, 0.2f, 0.15f), 0.55f), (V(-0.6f, 0.2f, -0.2f), 0.5f)];

    public static readonly Prop[] Bushes = [Bush(null), Bush(Pink), Bush(null), Bush(White)];

    public static readonly Prop Hedge = new(
        "hedge", Box(HedgeLength + 0.3f, 1.9f, 1.3f, 0.45f).Move(y: 0.45f).Gradient("#4A9E62", "#94D070"));

    private static readonly Shape Stone = Ellipsoid(0.8f, 0.55f, 0.65f, 7, 4).Lumpy(0.16f, 0.6f).Smooth(35).Move(y: 0.15f).Gradient(Slate, Cream);

    /// <summary>A stone, solid all round its lumps.</summary>
    public static readonly Prop Rock = new("rock", Stone, Solid.Round(Stone, 0.65f));

    public static readonly Prop Toadstools = Low("toadstools", Toadstool() + Toadstool().Scale(0.6f).Move(0.3f, 0, 0.12f));

    /// <summary>A clump of reeds, solid as high as they stand out to where their blades lean, so that none passes through one who walks into it.</summary>
    public static readonly Prop Reeds = Low(
        "reeds",
        (Spike(0.035f, ReedsHigh).Paint(Leaf) + Ellipsoid(0.05f, 0.16f, 0.05f, 4, 3).Paint(Bark).Move(y: 1.2f))
        .Repeat(5, (reed, i) => reed.Scale(1 - i * 0.08f).Turn(x: 9).Move(z: 0.15f).Turn(y: i * 72)),
        look => Solid.Round(look, ReedsHigh));

    public static readonly Prop LilyPads = Low(
        "lily pads",
        Blossom(Pink, 0.2f).Move(y: 0.06f) + Lathe([V(0.42f, 0), V(0, 0)], 8, degrees: 325).Paint(Leaf.Lighter(0.1f))
            .Repeat(2, (pad, i) => pad.Scale(1 - i * 0.3f).Turn(y: i * 130).Move(x: i * 0.8f)));

    public static readonly Prop Planter = new(
        "planter",
        Lathe([V(0.28f, 0), V(0.4f, 0.48f), V(0.46f, 0.5f), V(0.46f, 0.62f), V(0, 0.6f)], 8).Paint(Terracotta)
        + Posy(Pink).Move(y: 0.58f),
        Solid.Drum(0.46f, 0.9f));

    /// <summary>A five-petalled flower that faces up.</summary>
    public static Shape Blossom(Tint colour, float radius) => Disc(radius, 15)
        .MapVertices(vertex =>
        (int)MathF.Round(vertex.Uv.X * 15) % 3 == 0 ? vertex with { Position = vertex.Position * 0.6f } : vertex)
        .Paint(point => point.Length() < radius / 4 ? Gold : colour);

    /// <summary>A cushion of leaves in bloom.</summary>
    public static Shape Posy(Tint colour) => Dome(0.42f, 90, 7, 2).Gradient(Leaf.Darker(0.1f), Leaf.Lighter(0.1f))
        + Blossom(colour, 0.14f).Move(y: 0.43f).Repeat(5, (blossom, i) => blossom.Turn(i == 0 ? 0 : 50, i * 90));

    /// <summary>A raised round bed, with tulips round a mound of flowers.</summary>
    public static Prop Bed(Tint first, Tint second)
    {
        var rim = Lathe([V(1.5f, 0), V(1.5f, 0.3f), V(1.3f, 0.34f), V(1.28f, 0.25f)], 14).Paint(White);
        var soil = Dome(1.3f, 90, 14, 1).Scale(y: 0.12f).Move(y: 0.25f).Paint(Leaf);
        var tulips = (Tulip(first).Move(1.02f, 0.24f) + Tulip(second).Move(-1.02f, 0.24f)).Ring(7);
        var mound = Posy(second).Move(0.36f, 0.36f).Ring(3) + Posy(first).Move(y: 0.56f);
        return new("flower bed", rim + soil + tulips + mound, Solid.Drum(1.45f, 0.8f));
    }

    private static Prop Low(string name, Shape look, Func<Shape, Solid[]>? solids = null) =>
        new(name, look, solids?.Invoke(look) ?? []) { CastsShadows = false, Distant = Shape.Empty };

    private static Shape Spike(float radius, float height) => Lathe([V(radius, 0), V(0, height)], 3);

    private static Shape Tulip(Tint colour) =>
        Spike(0.03f, 0.6f).Paint(Leaf) + Spike(0.07f, 0.38f).Turn(z: 24).Paint(Leaf)
        + Lathe([V(0, 0.36f), V(0.105f, 0.45f), V(0.07f, 0.6f), V(0, 0.54f)], 5, 180).Gradient(colour, colour.Lighter(0.3f));

    private static Shape Toadstool() =>
        Lathe([V(0.08f, 0), V(0.05f, 0.32f)], 5).Paint(Cream)
        + Dome(0.21f, 100, 7, 2).Scale(y: 0.7f).Gradient(Red, Coral).Move(y: 0.3f);

    private static Prop Bush(Tint? bloom)
    {
        var blossoms = bloom is { } colour
            ? Blossom(colour, 0.14f).Move(y: 0.76f).Repeat(7, (blossom, i) => blossom.Turn(20 + i * 8, i * 137)).Move(y: 0.4f)
            : Shape.Empty;
        return new("bush", Leaves(7) + blossoms, [.. Leafage.SelectMany(puff => Solid.Drum(puff.Radius, 1, puff.At.X, puff.At.Z))]) { Distant = Leaves(4) };

        static Shape Leaves(int sides) => Trees.Cluster(Leafage, sides).Keep(point => point.Y > -0.1f).Gradient("#4FA566", "#A3D875");
    }
}
