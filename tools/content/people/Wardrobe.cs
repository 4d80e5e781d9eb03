/*
 * Holds the one table of wearable parts and plans a prefab for each. Cast.Person looks parts up in
 * the same table, so a figure and a loose part are made from the same shape and print. The table
 * stores functions, not shapes; geometry is made only when a planned step calls Make.
 */
using Purrlieu.Content.Kits;

namespace Purrlieu.Content.People;

/// <summary>Makes every part that a player can wear, under the name that its row of model_single_config gives.</summary>
public sealed class Wardrobe : Recipe
{
    /// <summary>
    /// The entries are shared, so a figure that wants a change must take a copy, by Changed or
    /// with, as Townspeople does. A name that is not here makes Person throw. A name written twice
    /// raises no error: the later entry replaces the earlier. The names also form the paths, so
    /// renaming one moves its prefab.
    /// </summary>
    internal static IReadOnlyDictionary<string, Part> Parts { get; } = new Dictionary<string, Part>
    {
        ["hair_tousled"] = Hair(Hairstyles.Tousled),
        ["hair_crop"] = Hair(Hairstyles.Crop),
        ["hair_spiky"] = Hair(Hairstyles.Spiky),
        ["hair_bob"] = Hair(Hairstyles.Bob),
        ["hair_twintails"] = Hair(Hairstyles.TwinTails),
        ["hair_long"] = Hair(Hairstyles.Long),
        ["hair_ponytail"] = Hair(Hairstyles.Ponytail),
        ["hair_buns"] = Hair(Hairstyles.Buns),
        ["hair_topknot"] = Hair(Hairstyles.TopKnot),
        ["brow_soft"] = Brow(Brows.Soft),
        ["brow_straight"] = Brow(Brows.Straight),
        ["brow_dots"] = Brow(Brows.Dots),
        ["brow_bold"] = Brow(Brows.Bold),
        ["hat_straw"] = new(Part.Hat, Hats.Straw),
        ["hat_beret"] = new(Part.Hat, Hats.Beret),
        ["hat_beanie"] = new(Part.Hat, Hats.Beanie),
        ["hat_cap"] = new(Part.Hat, Hats.Cap),
        ["coat_plain"] = new(Part.Top, Tops.Tee, "tee"),
        ["coat_sailor"] = new(Part.Top, Tops.Sailor, "sailor"),
        ["coat_hoodie"] = new(Part.Top, Tops.Hoodie, "hoodie"),
        ["coat_cardigan"] = new(Part.Top, Tops.Cardigan, "cardigan"),
        ["coat_jacket"] = new(Part.Top, Tops.Jacket, "jacket"),
        ["coat_berry"] = new(Part.Top, Tops.Bodice, "berry"),
        ["coat_starry"] = new(Part.Top, Tops.Pyjamas, "starry"),
        ["pants_plain"] = new(Part.Bottom, Bottoms.Briefs),
        ["pants_shorts"] = new(Part.Bottom, Bottoms.Chinos),
        ["pants_pleated"] = new(Part.Bottom, Bottoms.Pleated, "pleated"),
        ["pants_jeans"] = new(Part.Bottom, Bottoms.Jeans, "denim"),
        ["pants_checked"] = new(Part.Bottom, Bottoms.Checked, "checked"),
        ["pants_berry"] = new(Part.Bottom, Bottoms.FrilledSkirt, "berry"),
        ["pants_starry"] = new(Part.Bottom, Bottoms.Pyjamas, "starry"),
        ["shoes_plain"] = new(Part.Shoes, Shoes.Socks),
        ["shoes_sneakers"] = new(Part.Shoes, Shoes.Sneakers),
        ["shoes_buckled"] = new(Part.Shoes, Shoes.Buckled),
        ["shoes_boots"] = new(Part.Shoes, Shoes.Boots),
        ["shoes_slippers"] = new(Part.Shoes, Shoes.Slippers),
        ["gloves_plain"] = new(Part.Hands, Gloves.Bare),
        ["gloves_mittens"] = new(Part.Hands, Gloves.Mittens),
        ["gloves_paws"] = new(Part.Hands, Gloves.Paws),
    };

    public override void Plan(BuildPlan plan)
    {
        // Each part gets a model of its own on the same skeleton as the figures, which keeps its
        // bone names among those that PlayerCheck finds in a body. For example, hair_bob becomes
        // Prefabs/CreaturePart/hair_bob/hair_bob.prefab.
        foreach (var (name, part) in Parts)
            plan.Add(PathOf(name), context => Part.Assemble(new Model(Rig.Bones), [part], context));
    }

    /// <summary>Each part has a folder of its own, since models are pooled by folder.</summary>
    internal static string PathOf(string name) => $"{Part.Folder}{name}/{name}.prefab";

    /// <summary>
    /// The colour is only a default tint that multiplies the print; Townspeople.Coloured puts each
    /// person's own in its place.
    /// </summary>
    private static Part Hair(Func<Shape> make) => new(Part.Hair, make, "hair") { Color = "#C9855A" };

    /// <summary>
    /// There is no print, so the material gets no texture and the tint alone colours the brow.
    /// </summary>
    private static Part Brow(Func<Shape> make) => new(Part.Brows, make) { Color = "#7A4A32" };
}
