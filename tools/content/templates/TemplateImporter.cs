/*
 * Claims YAML sources by their file name and gives each a template object, whose data
 * TemplateBuilder reads and the context keeps under that object.
 */
namespace Purrlieu.Content;

/// <summary>Makes the template "name.prefab" from "name.yaml", and the scene "name.scene" from "name.scene.yaml".</summary>
public sealed class TemplateImporter : Importer
{
    public const string SourceExtension = ".yaml";
    public const string Extension = ".prefab";

    public override int Priority => -1;

    /// <summary>
    /// "lamp.yaml" gives "lamp.prefab" and "town.scene.yaml" gives "town.scene"; a name with other
    /// dots, such as "a.b.yaml", gives null.
    /// </summary>
    public override string? AssetPathOf(string source) => Path.GetFileName(source).Split('.') switch
    {
        [_, "yaml"] => Path.ChangeExtension(source, Extension),
        [_, "scene", "yaml"] => Path.ChangeExtension(source, null),
        _ => null,
    };

    public override EngineObject Import(BuildContext context)
    {
        var root = SceneObject.CreateTemplate(Path.GetFileNameWithoutExtension(context.Path));
        context.TemplateData[root] = new TemplateBuilder(context).Build(root.Name);
        return root;
    }
}
