/*
 * Reads materials from YAML. MaterialImporter handles a whole file and leaves the parsing to
 * MaterialSyntax, which also reads a material written inside another value. Parse creates the
 * material from its shader first, then checks every keyword and property against what that shader
 * declares, so a misspelt name stops the import with a hint.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content;

/// <summary>Makes "name.mat" from "name.mat.yaml".</summary>
public sealed class MaterialImporter() : DataImporter<Material>(".mat")
{
    public override EngineObject Import(BuildContext context)
    {
        var material = new MaterialSyntax().Parse(context.ReadYaml(), context);
        material.Name = Path.GetFileNameWithoutExtension(context.Path);
        return material;
    }
}

/// <summary>A material as a map of its shader, queue, keywords and properties, in a file of its own or inside a template.</summary>
internal sealed class MaterialSyntax : ValueSyntax<Material>
{
    public override bool Accepts(YamlValue value) => value.IsMap;

    public override Material Parse(YamlValue value, BuildContext context)
    {
        // The shader is looked up ahead of the loop, wherever it stands in the map, since the
        // other entries are checked against it. Without one the material gets the toon shader.
        var material = new Material(context.FindShader(value["shader"]?.Text ?? Shader.Toon, value["shader"]?.Place));
        // Left in, "shader" would reach the default case and be refused as an unknown property.
        foreach (var entry in value.Entries.Where(entry => entry.Key != "shader"))
        {
            switch (entry.Key)
            {
                case "queue":
                    material.Queue = entry.Value.AsInt();
                    break;
                case "keywords":
                    EnableKeywords(material, entry.Value);
                    break;
                default:
                    SetProperty(material, entry, context);
                    break;
            }
        }

        return material;
    }

    private static void EnableKeywords(Material material, YamlValue keywords)
    {
        foreach (var keyword in keywords.OneOrMany)
        {
            // One keyword may stand alone or several in a list; they are only ever switched on
            // here.
            var (name, known) = (keyword.Text, material.Shader.Keywords);
            if (!known.Contains(name))
                throw keyword.Error($"{material.Shader.Name} has no keyword \"{name}\"{Spelling.Hint(name, known)}");

            material.SetKeyword(name, true);
        }
    }

    private static void SetProperty(Material material, YamlEntry entry, BuildContext context)
    {
        var properties = material.Shader.Properties;
        if (!properties.TryGetValue(entry.Key, out var kind))
            throw entry.Error($"{material.Shader.Name} has no property \"{entry.Key}\"{Spelling.Hint(entry.Key, properties.Keys)}");

        // Textures are set as references to other assets and leave early, because the kinds below
        // all become a Vector4.
        if (kind == PropertyKind.Texture)
        {
            material.Set(entry.Key, context.Reference<Texture>(entry.Value));
            return;
        }

        // A float travels in the first component: 0.5 is stored as (0.5, 0, 0, 0).
        material.Set(entry.Key, kind switch
        {
            PropertyKind.Float => new Vector4(entry.Value.AsFloat(), 0, 0, 0),
            PropertyKind.Color => context.Convert<Color>(entry.Value).ToVector(),
            _ => context.Convert<Vector4>(entry.Value),
        });
    }
}
