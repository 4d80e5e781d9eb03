/*
 * Assembles the teddy bear from the same kinds of part as a player's outfit. Parts pairs each slot
 * with a function that models its shape, so Head, Ears and Body run only when a part's shape is
 * asked for. Fur and Pale tie the separately built pieces together.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>The teddy bear that a player can turn into. It has all of a player's renderers, with its ears for hair.</summary>
internal static class Bear
{
    private static readonly Tint Fur = "#D99E63", Pale = "#FFEBCF";

    /// <summary>
    /// The brow is a copy made by "with", so the wardrobe's own entry keeps its colour.
    /// </summary>
    public static Part[] Parts() =>
    [
        new(Part.Head, Head, "face_bear"),
        new(Part.Eyes, Eyes.Pair, "button"),
        new(Part.Hair, Ears),
        Wardrobe.Parts["brow_dots"] with { Color = Pale },
        new(Part.Top, Body, "bear"),
        new(Part.Bottom, () => Leg(V(0.084f, 0.46f), V(0.1f, 0.26f), V(0.112f, 0.16f), V(0.12f, 0)).Solid(Fur).Pair()),
        new(Part.Shoes, () => Ellipsoid(0.092f, 0.075f, 0.135f, 10, 6).Solid(Fur).Airbrush(V(0, 0, 0.14f), 0.12f, Pale)
            .Move(Rig.Bones[Rig.Foot] + V(0, -0.04f, 0.035f)).Bind(Rig.Foot).Pair()),
        new(Part.Hands, () => Gloves.Paws().Recoloured(Cream, Fur)),
    ];

    private static Shape Head() => (
        Heads.Ball().Paint(Fur) + Heads.Mouth(0.04f).Move(y: 0.008f, z: 0.008f)
        + Ellipsoid(0.105f, 0.08f, 0.065f, 12, 7).Solid(Pale).Turn(x: 20).Move(Skull.At(0, 117, -0.022f))
        + Ellipsoid(0.036f, 0.025f, 0.024f, 8, 5).Solid(Ink).Move(Skull.At(0, 110, 0.04f))).Bind(Rig.Head);

    /// <summary>
    /// The pale inner ear sits 0.04 forward, so its front reaches 0.07 and shows past the outer
    /// ear's 0.06.
    /// </summary>
    private static Shape Ears() =>
        (Ellipsoid(0.11f, 0.11f, 0.06f, 12, 7).Solid(Fur) + Ellipsoid(0.065f, 0.065f, 0.03f, 10, 5).Solid(Pale).Move(z: 0.04f))
        .Move(Skull.At(-90, 44, 0.05f)).Bind(Rig.Head).Pair();

    /// <summary>
    /// The brackets matter: OnSpine takes the trunk, tail and bow together, while the sleeves are
    /// added afterwards and stay out of it.
    /// </summary>
    private static Shape Body() => (
        Trunk([V(0, 0.33f), V(0.16f, 0.36f), V(0.25f, 0.46f), V(0.275f, 0.6f), V(0.245f, 0.78f), V(0.19f, 0.95f), V(0.13f, 1.1f)],
            16, 0.92f)
        + Sphere(0.065f, 8, 5).Solid(Pale).Move(0, 0.5f, -0.26f) + Bow(0.11f, "#F2645A").Move(0, 0.98f, 0.18f)).OnSpine()
        + Sleeve(V(0.064f, 0.38f), V(0.08f, 0.23f), V(0.085f, 0.15f), V(0.08f, 0.02f), V(0, -0.05f)).Solid(Fur).Pair();
}
