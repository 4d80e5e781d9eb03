using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Things to climb and hop on.</summary>
public static class Playthings
{
    // A stump's cushion, and how far out past the round of a walker's body his hand swings.
    private const float StumpRadius = 0.46f, ArmSwing = 0.1f;

    /// <summary>A giant cat tree: cushioned platforms that wind upward, each a jump above the last.</summary>
    public static Prop CatTree()
    {
        const float reach = 1.7f, rise = 0.7f, radius = 0.95f;
        Vector3[] tops = [.. Enumerable.Range(0, 5).Select(i => (At: Grounds.Around(default, reach, i * 68), Height: (i + 1) * rise))
            .Select(perch => V(perch.At.X, perch.Height, perch.At.Y))];
        var perches = Shape.Merge(tops.Select((top, i) =>
            (Rope(top.Y - 0.2f) + Cylinder(radius, 0.26f, 0.1f).Paint(Festive[i]).Move(y: top.Y - 0.26f)).Move(top with { Y = 0 })));
        // Each cushion is solid to its round rim, lest a body stand with its head in one.
        var solids = tops.SelectMany(top => Solid.Drum(radius, 0.26f).Select(part => part with { Centre = part.Centre + top - V(0, 0.26f, 0) })
            .Append(Solid.Post(0.4f, top.Y - 0.2f, top.X, top.Z)));
        return new("cat tree", perches + Rope(4.6f) + Motifs.CatBadge(Orange).Move(z: 0.06f).Ring(2).Scale(1.6f).Move(y: 5.1f),
            [.. solids, Solid.Post(0.4f, 4.6f)]);
    }

    /// <summary>
    /// A stump with a cushion on top, solid round as far as its cushion and an arm's swing more, so that one who walks into or
    /// past it keeps his hands out of it; in their row the stumps stand closer than a body, so that is no way lost.
    /// </summary>
    public static Prop Stump(float height, Tint colour) => new(
        "stump", Lathe([V(0.42f, 0), V(0.4f, height - 0.1f)], 10).Paint(Wood)
        + Cylinder(StumpRadius, 0.14f, sides: 10).Paint(colour).Move(y: height - 0.14f),
        Solid.Drum(StumpRadius + ArmSwing, height));

    public static Prop Sandpit() => new(
        "sandpit", Torus(2.2f, 0.2f, 18, 5).Paint(Blue).Move(y: 0.1f) + Disc(2.2f, 18).Paint(Sand).Move(y: 0.08f)
        + Seaside.Ball.Look.Move(1.2f, 0.05f, 0.6f));

    /// <summary>A toy brick with its letter on the front, so that a row of them spells a word from any side it is seen.</summary>
    public static Prop Brick(string letter, Tint colour) => new(
        "brick", (Box(1, 1, 1, 0.1f).Paint(colour) + Lettering.Write(letter, 0.5f).Paint(White).Move(z: 0.51f))
            .Move(y: 0.5f), Solid.Post(1, 1));

    /// <summary>A flat picture, to inlay.</summary>
    public static Shape Hopscotch() => Shape.Merge(Enumerable.Range(0, 6).Select(row =>
        Polygon(Polyline.RoundedRectangle(0.72f, 0.72f, 0.14f, 1)).Paint(Festive[row % 5]).Row(row % 3 == 2 ? 2 : 1, V(0.8f, 0, 0))
            .Move(y: row * 0.8f - 2)));

    private static Shape Rope(float height) => Lathe([V(0.2f, 0), V(0.2f, height)], 7).Paint(Sand.Darker(0.12f));
}
