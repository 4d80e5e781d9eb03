/*
 * Builds rows of goods for display as plain shapes, with nothing solid among them. Each public row
 * hands Line a count and a function that makes one item about its own origin; Line spreads the
 * items along x and merges them. Nothing is stored, so every read builds its shape anew.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>What shops and stalls have on show: rows about two metres long that stand on y = 0.</summary>
public static class Wares
{
    public static Shape Loaves =>
        Line(4, i => Ellipsoid(0.26f, 0.17f, 0.17f, 6).Move(y: 0.13f).Gradient(Butter, i % 2 == 0 ? Wood : Orange));

    public static Shape Cakes => Line(3, i =>
        Cylinder(0.22f, 0.26f, sides: 7).Gradient(Cream, Festive[i * 3 % 5]) + Sphere(0.07f, 4).Paint(Red).Move(y: 0.31f));

    /// <summary>
    /// Takes colours 1, 3 and 5, so Festive must hold at least six.
    /// </summary>
    public static Shape Posies => Line(3, i => Plants.Posy(Festive[(i * 2 + 1) % 6]).Scale(0.7f));

    public static Shape Fish =>
        Line(3, i => Motifs.Fish.Scale(0.6f).Paint(i == 1 ? Coral : Blue.Darker()).TwoSided().Turn(z: 25).Move(y: 0.2f));

    public static Shape Balls => Line(4, i => Sphere(0.2f, 7).Paint(Festive[i]).Move(y: 0.19f));

    public static Shape Hats =>
        Line(3, i => Lathe([V(0.3f, 0.01f), V(0.16f, 0.06f), V(0.15f, 0.24f), V(0, 0.3f)], 8).Paint(Festive[i + 1]));

    /// <summary>Crates of carrots and strawberries, turn about.</summary>
    public static Shape Produce => Line(4, i =>
        Box(0.5f, 0.16f, 0.4f, 0.03f).OnGround().Paint(Wood) + (i % 2 == 0 ? Carrots : Strawberries).Move(y: 0.16f));

    public static Shape Books => Line(7, i => Box(0.22f, 0.4f + i % 3 * 0.07f, 0.3f).OnGround().Paint(Festive[i % 5]));

    private static Shape Carrots => Shape.Merge(Enumerable.Range(0, 3).Select(i =>
        (Cone(0.05f, 0.26f, 0, 6).Turn(z: 90).Paint(Orange) + Cone(0.04f, 0.1f, 0, 4).Turn(z: -90).Move(x: -0.04f).Paint(Leaf))
            .Move(0.1f, 0.04f, (i - 1) * 0.11f)));

    /// <summary>
    /// Whole-number i / 3 puts three berries at z = -0.07 and the other two at z = 0.07.
    /// </summary>
    private static Shape Strawberries => Shape.Merge(Enumerable.Range(0, 5).Select(i =>
        (Cone(0.05f, 0.08f, 0, 6).Turn(z: 180).Paint(Red) + Sphere(0.035f, 4).Scale(1, 0.3f, 1).Paint(Leaf))
            .Move((i % 3 - 1) * 0.12f, 0.08f, (i / 3 - 0.5f) * 0.14f)));

    /// <summary>
    /// Each item stands in the middle of an equal share of 2.4 metres, which centres the row on x =
    /// 0: four items come at -0.9, -0.3, 0.3 and 0.9.
    /// </summary>
    private static Shape Line(int count, Func<int, Shape> item) =>
        Shape.Merge(Enumerable.Range(0, count).Select(i => item(i).Move(x: ((i + 0.5f) / count - 0.5f) * 2.4f)));
}
