using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>What is fixed to a wall that lies in z = 0 and faces +z.</summary>
public static class Facade
{
    private static readonly Tint GlassLow = "#D8F1FA", GlassHigh = "#8FC8EC";

    public static Shape Glass(Vector2[] outline) => Polygon(outline).Gradient(GlassLow, GlassHigh).With(Finishes.Pane);

    /// <summary>An arched window with its sill at y = 0.</summary>
    public static Shape Window(float width = 0.9f, float height = 1.3f) =>
        Polygon(Motifs.Arch(width + 0.22f, height + 0.2f)).Paint(White).Move(0, -0.09f, 0.02f)
        + Glass(Motifs.Arch(width, height)).Move(z: 0.04f)
        + (Motifs.Rectangle(0.06f, height) + Motifs.Rectangle(width, 0.06f)).Paint(White).Move(0, height / 2, 0.06f);

    public static Shape ShutteredWindow(Tint shutters) =>
        Window() + Motifs.Rectangle(0.32f, 1.1f).Paint(shutters).Move(0.74f, 0.52f, 0.03f).Pair();

    /// <summary>A window with shutters and a box of flowers.</summary>
    public static Shape DressedWindow(Tint shutters, Tint flowers) => ShutteredWindow(shutters)
        + Box(1.25f, 0.26f, 0.34f).Paint(Wood).Move(0, -0.2f, 0.17f)
        + (Dome(0.24f, 90, 5, 2).Paint(Leaf) + Plants.Blossom(flowers, 0.14f).Move(y: 0.25f).Turn(x: 62))
            .Row(3, V(0.38f, 0, 0)).Move(0, -0.08f, 0.18f);

    /// <summary>A centred window in the shape of a cat's head.</summary>
    public static Shape CatWindow() =>
        Polygon(Motifs.CatHead).Scale(1.25f).Paint(White).Move(z: 0.02f) + Glass(Motifs.CatHead).Move(z: 0.04f)
        + Motifs.CatFace.Move(z: 0.06f);

    /// <summary>What of a <see cref="Door"/> stands out of its wall, its frame and knob, as solid as the wall itself.</summary>
    public static Solid DoorSolid(float z, float scale = 1) => Solid.Block(1.5f * scale, 2.4f * scale, 0.5f * scale, z: z);

    public static Shape Door(Tint colour) =>
        Extrude(Motifs.Arch(1.5f, 2.4f), 0.24f).Paint(White)
        + Polygon(Motifs.Arch(1.22f, 2.26f)).Gradient(colour.Darker(0.12f), colour).Move(z: 0.135f)
        + Glass(Polyline.Oval(0.3f, 0.3f, 10)).Move(0, 1.65f, 0.15f)
        + Motifs.Paw.Scale(0.42f).Paint(colour.Lighter(0.6f)).Move(0, 0.6f, 0.15f)
        + Sphere(0.07f, 5).Paint(Gold).Move(-0.42f, 1.1f, 0.18f)
        + Box(1.7f, 0.16f, 0.5f).Paint(Stone).Move(0, 0.08f, 0.25f);

    /// <summary>A wide window with a shelf of wares before it; its sill is at y = 0.</summary>
    public static Shape ShopWindow(float width, Tint frame, Shape wares) =>
        Box(width + 0.26f, 1.7f, 0.12f).Paint(frame).Move(y: 0.75f)
        + Glass(Polyline.RoundedRectangle(width, 1.44f, 0.16f, 1)).Move(0, 0.76f, 0.075f)
        + Glint().Row(3, V(width / 3, 0, 0)).Move(0, 0.85f, 0.085f)
        + Motifs.Rectangle(0.06f, 1.44f).Row(2, V(width / 3, 0, 0)).Paint(White).Move(0, 0.76f, 0.095f)
        + Box(width + 0.3f, 0.14f, 0.6f).Paint(Wood).Move(0, -0.07f, 0.3f)
        + wares.Move(z: 0.35f);

    /// <summary>Striped cloth with a scalloped hem, hanging from y = 0.</summary>
    public const float AwningDrop = 0.6f, AwningReach = 1.3f;

    public static Shape Awning(float width, Tint colour, float reach = AwningReach)
    {
        const float drop = AwningDrop;
        var stripes = (int)(width / 0.9f) * 2 + 1;
        var across = width / stripes;
        var cloth = Surface(1, 3, (u, v) =>
            V((0.5f - u) * across, -drop * (1 - v) * (1 - v), reach * MathF.Sin((1 - v) * 1.3f) / MathF.Sin(1.3f)));
        var hem = Polygon([V(across / 2, 0), V(-across / 2, 0), .. Polyline.Arc(V(0, -0.06f), across / 2, 180, 360, 4)])
            .Move(0, -drop, reach);
        return (cloth + hem).TwoSided().Repeat(stripes, (stripe, i) =>
            stripe.Paint(i % 2 == 0 ? colour : White).Move(x: (i + 0.5f) * across - width / 2));
    }

    /// <summary>A centred clock face that always says tea time.</summary>
    public static Shape Clock() =>
        Extrude([.. Motifs.CatHead.Select(point => point * V(2.1f, 2.4f))], 0.2f).Paint(Gold)
        + Motifs.Oval(0.8f, 0.8f, 16).Paint(White).With(Finishes.Lantern).Move(z: 0.12f)
        + (Motifs.Rectangle(0.06f, 0.12f).Move(y: 0.66f).Repeat(12, (mark, hour) => mark.Turn(z: hour * 30))
            + Lettering.Stroke(default, V(0, 0.52f), 0.04f) + Lettering.Stroke(default, V(-0.32f, -0.19f), 0.05f)).Paint(Ink)
                .Move(z: 0.14f);

    private static Shape Glint() =>
        (Motifs.Rectangle(0.12f, 0.8f) + Motifs.Rectangle(0.04f, 0.55f).Move(x: -0.15f)).Turn(z: 35).Paint(White).With(Finishes.Pane);
}
