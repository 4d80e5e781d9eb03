/*
 * Builds the part lists of four townspeople, which Cast turns into prefabs. Each list starts from
 * Cast.Person, then adds or swaps parts, and all go through Coloured last, so that skin and hair
 * are tinted alike on wardrobe parts and on their own.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>The people who live in the town, dressed from the wardrobe and with a few things of their own.</summary>
internal static class Townspeople
{
    /// <summary>
    /// The moustache goes with the hat because each slot is one renderer, and because the tint of
    /// the Hair slot would colour it. No coat is asked of Person, since the waistcoat fills that
    /// slot.
    /// </summary>
    public static Part[] Mayor() => Coloured("#F6CFB0", "#E9E4E0",
    [
        .. Cast.Person("face_boy", "gentle", "hair_crop", "brow_bold", "pants_checked", "shoes_boots")
            .Select(part => part.Slot == Part.Shoes
                ? part.Changed(boots => boots.Recoloured("#FFCB45", "#7A5646").Recoloured("#E08E3C", Cloth.Ink)) : part),
        new(Part.Top, () => Tops.Waistcoat().Pull(V(0, 0.68f, 0.14f), 0.26f, V(0, 0, 0.07f)), "waistcoat"),
        new(Part.Hat, () => Hats.TopHat() + Moustache()),
    ]);

    public static Part[] Baker() => Coloured("#C98F66", "#54403C",
    [
        .. Cast.Person("face_girl", "bright", "hair_bob", "brow_soft", "shoes_sneakers"),
        new(Part.Top, Tops.Bodice, "apron"), new(Part.Bottom, Bottoms.FrilledSkirt, "apron"), new(Part.Hat, Hats.Toque),
    ]);

    /// <summary>
    /// The spectacles take the hat slot, but lie far below 1.7, so they do not raise the figure's
    /// HeadPos.
    /// </summary>
    public static Part[] Granny() => Coloured(Cloth.Skin, "#E6DDF0",
    [
        .. Cast.Person("face_girl", "gentle", "hair_topknot", "brow_dots", "coat_cardigan", "shoes_slippers"),
        new(Part.Bottom, Bottoms.Pleated, "checked"), new(Part.Hat, Spectacles),
    ]);

    /// <summary>Teaches cats their tricks, and wears paw mittens to show it.</summary>
    public static Part[] Trainer() => Coloured("#E8B48E", "#3E6FA8",
        Cast.Person("face_boy", "sparkle", "hair_spiky", "brow_straight", "hat_cap", "coat_jacket", "pants_jeans", "shoes_sneakers")
            .Select(part => part.Slot == Part.Hands ? Wardrobe.Parts["gloves_paws"] : part).ToArray());

    /// <summary>
    /// The head is tinted by its material, which multiplies: its vertices hold Cloth.Skin, so skin
    /// divided by Cloth.Skin brings out the wanted skin, and shifts ears, nose and lips with it.
    /// For Granny the ratio is 1 and nothing changes. Other parts have the skin colour replaced in
    /// the shape itself, which leaves their cloth as it was.
    /// </summary>
    private static Part[] Coloured(Tint skin, Tint hair, Part[] parts) =>
    [
        .. parts.Select(part => part.Slot switch
        {
            Part.Hair => part with { Color = hair },
            Part.Brows => part with { Color = hair.Darker(0.25f) },
            Part.Head => part with { Color = Color.FromVector(skin.Color.ToVector() / Cloth.Skin.Color.ToVector()) },
            _ => part.Changed(shape => shape.Recoloured(Cloth.Skin, skin)),
        }),
    ];

    private static Shape Moustache() => Tube(
        [(Skull.At(-3, 116, 0.015f), 0.018f), (Skull.At(-14, 122, 0.02f), 0.034f), (Skull.At(-33, 117, 0.035f), 0)], 5, 2)
        .Solid("#CFC6C2").Bind(Rig.Head).Pair();

    /// <summary>
    /// One ring and half of the bridge are made, and Pair mirrors them. The bridge starts at yaw 0
    /// so that the halves meet.
    /// </summary>
    private static Shape Spectacles() => (
        Torus(0.092f, 0.008f, 14, 3).Turn(x: 94).Turn(y: -18).Move(Skull.At(-23, 100, 0.03f))
        + Tube([(Skull.At(0, 97, 0.03f), 0.006f), (Skull.At(-7, 98, 0.034f), 0.006f)], 3, 1)).Solid("#D9903C").Bind(Rig.Head).Pair();
}
