/*
 * Packs SVG files into sprite atlases, and makes fonts from YAML lists. AssetPathOf decides which
 * atlas a source belongs to; Import then reads the pictures, has AtlasPacker lay them out, adds
 * the aliases and, for the default atlas, links the annexes. NamesIn works out sprite names from
 * file names and aliases alone, so it must keep to the same naming as Import.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Content;

/// <summary>Makes an atlas from a folder of SVG files: the default one from its own folder, others from "name.atlas".</summary>
public sealed class AtlasImporter : Importer
{
    private const string Ending = ".atlas";
    private const string AliasFile = "_aliases.yaml";

    public static string DefaultFolder => Assets.BuiltInFolder + Atlas.DefaultPath;

    public override int Priority => 1;

    /// <summary>The names of an atlas's pictures, without building it; null stands for the default atlas.</summary>
    public static IEnumerable<string> NamesIn(string? atlasPath, SourceReader sources) =>
        sources.Files(FolderOf(atlasPath))
            .Where(file => file.EndsWith(".svg") && !file.Contains("/_"))
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Concat(AliasesIn(atlasPath, sources).Select(alias => alias.Key));

    /// <summary>
    /// The default folder is tried first, then the first folder whose name ends in ".atlas":
    /// "ui/pets.atlas/cat.svg" belongs to "ui/pets.atlas". An SVG under neither gives null.
    /// </summary>
    public override string? AssetPathOf(string source) =>
        !source.EndsWith(".svg") ? null
        : source.StartsWith(DefaultFolder + "/") ? DefaultFolder + Ending
        : source.IndexOf(Ending + "/", StringComparison.Ordinal) is >= 0 and var at ? source[..(at + Ending.Length)]
        : null;

    public override EngineObject Import(BuildContext context)
    {
        // Sprite names leave out the folder, so "a/cat.svg" and "b/cat.svg" clash; the first keeps
        // the name and the error points to it.
        var files = new Dictionary<string, string>();
        var pictures = new List<SvgPicture>();
        foreach (var source in context.Sources)
        {
            var picture = SvgPicture.Read(source, context.ReadText(source));
            if (files.TryAdd(picture.Name, source))
                pictures.Add(picture);
            else
                context.Error(new Place(source), $"there is already a sprite \"{picture.Name}\", in {files[picture.Name]}");
        }

        var atlas = AtlasPacker.Pack(pictures);
        // Aliases come after packing because they copy a packed picture's place. They are added in
        // turn, so one may name an alias above it, but not one below.
        foreach (var alias in AliasesIn(AssetPathOf(context.Sources[0]), context))
        {
            var image = atlas.Find(alias.Value.Text) ?? throw alias.Error($"there is no sprite \"{alias.Value.Text}\"");
            if (atlas.Find(alias.Key) != null)
                throw alias.Error($"there is already a sprite \"{alias.Key}\"");
            atlas.Add(alias.Key, image.Page, image.Pixels, image.Border);
        }

        // The default atlas's own path has no slash after the folder's name, so it does not match
        // the filter and become its own annex.
        if (context.Path == DefaultFolder + Ending)
        {
            var annexes = context.AssetPaths(Ending).Where(path => path.StartsWith(DefaultFolder + "/"));
            atlas.Annexes.AddRange(annexes.Select(path => context.Reference<Atlas>(path)));
        }

        return atlas;
    }

    /// <summary>
    /// Only the default atlas drops the ending to find its folder; the others have it in the
    /// folder's name.
    /// </summary>
    private static string FolderOf(string? atlasPath) =>
        atlasPath == null || atlasPath == DefaultFolder + Ending ? DefaultFolder : atlasPath;

    /// <summary>Further names for the atlas's pictures, each as "alias: picture".</summary>
    private static IReadOnlyList<YamlEntry> AliasesIn(string? atlasPath, SourceReader sources)
    {
        var file = $"{FolderOf(atlasPath)}/{AliasFile}";
        return sources.Exists(file) ? sources.ReadYaml(file).Entries : [];
    }
}

/// <summary>Makes fonts from their lists of families, under either spelling of the ending.</summary>
public sealed class FontImporter() : DataImporter<Font>(".ttf")
{
    public override string? AssetPathOf(string source) =>
        source.EndsWith(".ttf.yaml", StringComparison.OrdinalIgnoreCase) ? Path.ChangeExtension(source, null) : null;
}
