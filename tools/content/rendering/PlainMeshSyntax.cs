using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content;

/// <summary>Lets a template name one of the plain meshes where a mesh is wanted.</summary>
internal sealed class PlainMeshSyntax : ValueSyntax<Mesh>
{
    public override bool Accepts(YamlValue value) => value is { IsScalar: true, Text: "quad" or "floor" or "cube" or "sphere" };

    public override Mesh Parse(YamlValue value, BuildContext context) => value.Text switch
    {
        "quad" => PlainMeshes.Quad(),
        "floor" => PlainMeshes.Floor(),
        "cube" => PlainMeshes.Cube(),
        _ => PlainMeshes.Sphere(),
    };
}
