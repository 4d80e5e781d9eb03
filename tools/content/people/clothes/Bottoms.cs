/*
 * Builds trousers, shorts and skirts from tubes round the trunk and the legs. Points are radius
 * first; for the trunk the second number is a height, for a leg the distance down from the thigh
 * joint, so that 0.42 is the ankle. Cloth always overlaps the bare leg a little, so that no gap
 * shows at its edge.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Everything from the waist to the ankles, with the skin that it leaves bare.</summary>
internal static class Bottoms
{
    public static Shape Briefs() => Shorts("#BFE3F2", "#FFF8EC");

    public static Shape Chinos() => Shorts("#D9A96C", "#F1D3A4");

    public static Shape Jeans() => Trousers("#B9D6F5");

    public static Shape Checked() => Seat() + BareLegs(0.24f) + (
        Leg(V(0.064f, 0.25f), V(0.09f, 0.2f), V(0.096f, 0.1f), V(0.086f, -0.03f))
        + Leg(V(0.05f, 0.275f), V(0.067f, 0.28f), V(0.067f, 0.245f)).Solid("#7A5646")).Pair();

    public static Shape Pyjamas() => Trousers("#FFE9A8");

    /// <summary>
    /// The pleats cut the hem's radius from 0.265 to about 0.244 at the deepest, so the lining at
    /// 0.236 stays inside.
    /// </summary>
    public static Shape Pleated() => UnderSkirt("#47608F") + Trunk([V(0.265f, 0.385f), V(0.228f, 0.47f), V(0.152f, 0.6f)], 24, 0.88f)
        .MapVertices(vertex => vertex with { Position = Pleat(vertex) }).Smooth(25).OnThighs() + Lining(0.236f, 0.39f, "#47608F");

    /// <summary>
    /// Only the frill is pleated, and it has the 24 sides that Pleat counts on.
    /// </summary>
    public static Shape FrilledSkirt() => UnderSkirt(Cream) + Lining(0.27f, 0.37f, Cream) + (
        Trunk([V(0.275f, 0.385f), V(0.262f, 0.46f), V(0.222f, 0.57f), V(0.16f, 0.675f)], 16, 0.92f)
        + Trunk([V(0.292f, 0.345f), V(0.262f, 0.4f)], 24, 0.92f).MapVertices(vertex => vertex with { Position = Pleat(vertex) })
            .Smooth().Solid(Cream)).OnThighs();

    /// <summary>
    /// Starts at radius 0, which closes the seat between the legs.
    /// </summary>
    private static Shape Seat() => Trunk([V(0, 0.44f), V(0.07f, 0.475f), V(0.168f, 0.565f), V(0.155f, 0.66f)], 10).Bind(Rig.Hips);

    /// <summary>
    /// Skin runs from the ankle up to this distance below the thigh joint. Above 0.2 the thigh
    /// point at 0.18 is left out, since the tube would otherwise double back; the value must also
    /// stay under 0.27.
    /// </summary>
    private static Shape BareLegs(float from) =>
        Leg([V(0.047f, 0.42f), V(0.057f, 0.27f), .. from < 0.2f ? [V(0.061f, 0.18f), V(0.068f, from)] : (Vector2[])[V(0.058f, from)]])
            .Solid(Skin).Pair();

    /// <summary>
    /// Skin starts at 0.1 and cloth ends at 0.125, so 0.025 of the leg is hidden.
    /// </summary>
    private static Shape Shorts(Tint cloth, Tint turnUp) => BareLegs(0.1f) + Seat().Solid(cloth) + (
        Leg(V(0.09f, 0.125f), V(0.092f, 0.05f), V(0.084f, -0.03f)).Solid(cloth)
        + Leg(V(0.055f, 0.15f), V(0.096f, 0.16f), V(0.097f, 0.125f), V(0.088f, 0.12f)).Solid(turnUp)).Pair();

    private static Shape Trousers(Tint turnUp) => Seat() + BareLegs(0.26f) + (
        Leg(V(0.069f, 0.32f), V(0.073f, 0.25f), V(0.078f, 0.17f), V(0.088f, 0.06f), V(0.084f, -0.03f))
        + Leg(V(0.045f, 0.365f), V(0.074f, 0.37f), V(0.076f, 0.33f), V(0.068f, 0.318f)).Solid(turnUp)).Pair();

    private static Shape UnderSkirt(Tint colour) => BareLegs(0.11f) + Leg(V(0.069f, 0.12f), V(0.06f, -0.03f)).Solid(colour).Pair();

    /// <summary>
    /// A shallow cone that closes the skirt from below.
    /// </summary>
    private static Shape Lining(float radius, float hem, Tint colour) =>
        Trunk([V(0, 0.46f), V(radius, hem)], 12, 0.88f).Solid(colour).OnThighs();

    /// <summary>Every other column of a 24-sided skirt lies deeper, the more so towards the hem.</summary>
    private static Vector3 Pleat(Vertex vertex)
    {
        // Odd columns are drawn in by nothing at height 0.6 and by 8 percent at 0.38; at 0.47 it
        // is about 4.7 percent. The seam's columns 0 and 24 are both even, so they stay together.
        var fold = (int)MathF.Round(vertex.Uv.X * 24) % 2 * 0.08f * Maths.InverseLerp(0.6f, 0.38f, vertex.Position.Y);
        return vertex.Position * V(1 - fold, 1, 1 - fold);
    }
}
