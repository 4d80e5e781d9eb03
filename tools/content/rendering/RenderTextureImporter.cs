/*
 * Builds a render texture from a small YAML file: AssetPathOf claims the source, then Import
 * refuses stray keys before Side checks each dimension.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content;

/// <summary>Makes the render target "name.rt" from "name.rt.yaml", which gives its Width and Height in pixels.</summary>
public sealed class RenderTextureImporter : Importer
{
    private const string Extension = ".rt";

    /// <summary>
    /// Dropping only the last extension turns "mirror.rt.yaml" into "mirror.rt".
    /// </summary>
    public override string? AssetPathOf(string source) =>
        source.EndsWith(Extension + ".yaml") ? Path.ChangeExtension(source, null) : null;

    public override EngineObject Import(BuildContext context)
    {
        var yaml = context.ReadYaml();
        // Checked before the sizes, so a misspelt "Widht" is named itself rather than reported as
        // a missing Width.
        if (yaml.Entries.FirstOrDefault(entry => entry.Key is not ("Width" or "Height")) is { } stray)
            throw stray.Error($"a render target has only a Width and a Height, not \"{stray.Key}\"");

        return new RenderTexture(Side(yaml, "Width"), Side(yaml, "Height"))
        {
            Name = Path.GetFileNameWithoutExtension(context.Path),
        };
    }

    /// <summary>
    /// Both bounds are allowed; 0 fails the middle arm and falls to the last, which blames the
    /// value.
    /// </summary>
    private static int Side(YamlValue yaml, string key) => yaml[key] switch
    {
        null => throw yaml.Error($"a render target needs its {key}"),
        var side when side.AsInt() is >= 1 and <= Texture.MaxSize and var pixels => pixels,
        var side => throw side.Error($"the {key} of a render target lies between 1 and {Texture.MaxSize}"),
    };
}
