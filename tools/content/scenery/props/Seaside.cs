using Purrlieu.Content.Kits;
using Purrlieu.Content.Toys;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Things for a beach and for the water.</summary>
public static class Seaside
{
    public static readonly Prop Starfish =
        new("starfish",
            Extrude(Polyline.Star(5, 0.26f, 0.11f), 0.08f).Turn(x: -90).Paint(Coral).Move(y: 0.08f))
        { CastsShadows = false };

    public static readonly Prop Buoy = new("buoy", Sphere(0.3f, 6, 4).PaintFaces(point => point.Y > 0.2f ? White : Red));

    /// <summary>The cats' beach ball, grown to a child's.</summary>
    public static readonly Prop Ball = new("beach ball", ToyParts.BeachBall(0.36f).Turn(x: 35).Move(y: 0.35f));

    public static readonly Prop Sandcastle = new(
        "sandcastle",
        (Turret().Scale(1.5f) + Turret().Move(0.6f, 0, 0.6f).Ring(4) + Box(1.2f, 0.5f, 1.2f).Move(y: 0.1f)).Paint(Sand.Darker(0.1f))
        + Polygon([V(0, 1.1f), V(0.03f, 1.1f), V(0.03f, 1.4f), V(0.4f, 1.52f), V(0, 1.66f)]).TwoSided().Paint(Red),
        Solid.Post(2f, 0.9f));

    public static readonly Prop Duck = new(
        "duck",
        (Ellipsoid(0.22f, 0.18f, 0.3f, 8).Pull(V(0, 0, -0.3f), 0.25f, V(0, 0.16f, -0.05f))
            + Sphere(0.15f, 8).Move(0, 0.25f, 0.17f)).Paint("#FFE066")
        + Ellipsoid(0.07f, 0.03f, 0.09f, 5).Paint(Orange).Move(0, 0.22f, 0.33f)
        + Sphere(0.025f, 4).Paint(Ink).Move(0.09f, 0.3f, 0.27f).Pair());

    /// <summary>A parasol and a striped towel.</summary>
    public static Prop SunSpot(Tint colour)
    {
        // Leant as it is, its rim comes lowest on one side, where it still hangs over the heads of those who walk under it; its
        // pole goes on down into the sand.
        const float lift = 0.1f;
        var lean = Quaternion.FromEuler(new Vector3(0, 0, -8));
        var foot = Lathe([V(0.035f, -0.4f), V(0.035f, 0.05f)], 5).Paint(White);
        return new(
            "sun spot",
            (Furniture.Parasol(colour) + foot).Turn(lean).Move(y: lift)
            + Box(1, 0.06f, 0.38f).Repeat(5, (stripe, i) =>
                stripe.Paint(i % 2 == 0 ? colour : White).Move(0.9f, 0.03f, i * 0.38f - 0.4f)),
            LeaningPole(lean, lift, 2.1f))
        {
            CameraSlights = Furniture.Canopy(lean, lift),
        };
    }

    /// <summary>
    /// Short upright posts up a leaning pole, each round the part of it that rises through its height, so that one who walks into
    /// its leaning side stops as far from it at the height of his head as at his feet.
    /// </summary>
    private static Solid[] LeaningPole(Quaternion lean, float lift, float height)
    {
        const int parts = 5;
        return [.. Enumerable.Range(0, parts).Select(i => new Solid(
            lean * V(0, (i + 0.5f) * height / parts, 0) + V(0, lift, 0), V(0.36f, height / parts, 0.36f)))];
    }

    /// <summary>It floats at y = 0.</summary>
    public static Prop Sailboat(Tint colour) => new(
        "sailboat",
        Lathe([V(0.5f, -0.3f), V(0.9f, 0.25f), V(1, 0.6f), V(0.88f, 0.6f), V(0.8f, 0.3f), V(0, 0.3f)], 12).Scale(z: 2.3f)
            .PaintFaces(point => point.Y < 0.25f ? colour : point.Y < 0.35f ? Wood : White)
        + Lathe([V(0.06f, 0.3f), V(0.04f, 5)], 5).Paint(Bark)
        + (Polygon([V(0.1f, 1.1f), V(2.2f, 1.1f), V(0.1f, 4.9f)]).Paint(White)
        + Polygon([V(-0.1f, 1), V(-1.9f, 0.9f), V(-0.1f, 4.2f)]).Paint(colour))
            .TwoSided().Turn(y: 75));

    private static Shape Turret() => Lathe([V(0.27f, -0.1f), V(0.2f, 0.5f), V(0.26f, 0.5f), V(0, 0.8f)], 7);
}
