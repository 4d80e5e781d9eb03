/*
 * Turns a model's table row into the asset paths that it implies: the type picks the folder, and
 * the row's own names pick the file.
 */
namespace Purrlieu.Content;

/// <summary>Where the game looks for the files that a model's row names.</summary>
public static class ModelFiles
{
    public const int Creature = 1, Item = 2, ClothPart = 3, Building = 4, Furniture = 5, Car = 6, Plant = 7, Crowd = 9;

    /// <summary>
    /// A row without a type counts as 0, which matches no kind above and so lands in TemplateOf's
    /// default folder, the creatures'.
    /// </summary>
    public static int KindOf(YamlValue singleModel) => singleModel["type"]?.AsInt() ?? 0;

    public static string TemplateOf(YamlValue singleModel, string suffix = "")
    {
        var folder = KindOf(singleModel) switch
        {
            Item => "Item",
            ClothPart => "CreaturePart",
            Building => "Building",
            Furniture => "Item/Furniture",
            Car => "Car",
            Plant => "Item/plant",
            Crowd => "Creature/AnimCreature",
            _ => "Creature",
        };
        // Type 4, prefab "mill" and suffix "_Detail" give "Prefabs/Building/mill_Detail.prefab".
        return $"Prefabs/{folder}/{singleModel["prefab"]?.Text}{suffix}.prefab";
    }

    public static string EyeMaterialOf(YamlValue eyeShape) => $"Prefabs/CreaturePart/{eyeShape["shape"]?.Text}.mat";

    /// <summary>A file in a template's folder.</summary>
    public static string Beside(string template, string file) => template[..(template.LastIndexOf('/') + 1)] + file;
}
