/*
 * Reads glTF models, and fetches the companion files that they name from the model's own folder.
 */
using Purrlieu.Engine.Models;

namespace Purrlieu.Content;

/// <summary>Turns a glTF file into the template "Name.prefab".</summary>
public sealed class ModelImporter : Importer
{
    public override string? AssetPathOf(string source) =>
        Path.GetExtension(source) is ".glb" or ".gltf" ? Path.ChangeExtension(source, ".prefab") : null;

    public override EngineObject Import(BuildContext context)
    {
        // Keeps the slash: "a/b.gltf" gives "a/". Without a slash, -1 + 1 leaves an empty prefix.
        var folder = context.Source[..(context.Source.LastIndexOf('/') + 1)];
        return GltfReader.Read(context.Source, context.ReadBytes(), name => context.ReadBytes(folder + name), name => context.FindShader(name));
    }
}
