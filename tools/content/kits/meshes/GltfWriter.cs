/*
 * Builds the file in a fixed order: the root, the bones, the parts, then the clips, since each
 * step looks up nodes made by those before it. AddNode enters each node by name in a shared table,
 * which Find reads and which throws on an unknown name. AddPart makes a mesh with one primitive
 * for each finish, and binds it to a skin if its vertices have weights. An instance is for one
 * Write, as the table and the file keep what was added.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Purrlieu.Engine.Models;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Purrlieu.Content.Kits;

/// <summary>Writes a <see cref="Model"/> as binary glTF.</summary>
internal sealed partial class GltfWriter(Model model)
{
    private const string RootName = "Model";

    private readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();
    /// <summary>
    /// Position is in the model's own space, not flipped; the node's transform is flipped and
    /// relative to its parent. The root has the key "".
    /// </summary>
    private readonly Dictionary<string, (Gltf.Node Node, Vector3 Position)> nodes = [];
    /// <summary>
    /// Finish compares its Values and Texture by reference, so two finishes built apart get two
    /// materials even if they look alike.
    /// </summary>
    private readonly Dictionary<Finish, Gltf.Material> materials = [];

    public byte[] Write()
    {
        file.DefaultScene = file.UseScene(RootName);
        nodes[""] = (file.DefaultScene.CreateNode(RootName), Vector3.Zero);
        // A parent must be listed before its children, or Find throws.
        foreach (var bone in model.Skeleton)
            AddNode(bone.Name, bone.Parent, bone.Position);
        foreach (var part in model.Parts)
            AddPart(part);
        foreach (var clip in model.Clips)
            AddClip(clip);
        return [.. file.WriteGLB()];
    }

    /// <summary>
    /// Names come in the order they are first met, and a name's place is its morph target's index.
    /// </summary>
    private static string[] MorphsOf(Shape shape) =>
        [.. shape.Vertices.SelectMany(vertex => vertex.Morphs, (_, morph) => morph.Name).Distinct()];

    private (Gltf.Node Node, Vector3 Position) Find(string name) =>
        nodes.TryGetValue(name, out var found) ? found : throw new KeyNotFoundException($"the model has no bone or node \"{name}\"");

    /// <summary>
    /// Without a parent the node hangs from the root, and without a place it sits where its parent
    /// does. A name used twice throws.
    /// </summary>
    private (Gltf.Node Node, Vector3 Position) AddNode(string name, string? parentName, Vector3? place)
    {
        var parent = Find(parentName ?? "");
        var position = place ?? parent.Position;
        var node = parent.Node.CreateNode(name);
        // Nodes get no turn or scale at rest, so subtracting is enough: a child at height 1.5
        // under a parent at 1 is moved by 0.5.
        node.LocalTransform = node.LocalTransform.GetDecomposed().WithTranslation(GltfSpace.Flip(position - parent.Position));
        nodes.Add(name, (node, position));
        return (node, position);
    }

    private void AddPart(ModelPart part)
    {
        string[] bones = [.. part.Shape.Vertices.SelectMany(vertex => vertex.Weights, (_, weight) => weight.Bone).Distinct()];
        // A skin applies to the whole mesh, and packing the joints in AddPrimitive fails on a
        // vertex without weights.
        if (bones.Length > 0 && part.Shape.Vertices.Any(vertex => vertex.Weights.Length == 0))
            throw new InvalidOperationException($"some of \"{part.Name}\" is bound to bones and some is not");

        // A skinned part goes to the root at the origin, whatever its Parent and Pivot, because
        // its bones place it.
        var (node, position) = bones.Length > 0 ? AddNode(part.Name, null, null) : AddNode(part.Name, part.Parent, part.Pivot);
        // The node stays even without a mesh, so that other parts can hang from it and clips can
        // move it.
        if (part.Shape.TriangleCount == 0)
            return;

        var shape = part.Shape.Move(-position);
        var morphs = MorphsOf(shape);
        var mesh = file.CreateMesh(part.Name);
        // Every primitive gets the bones and morphs of the whole part, so that the indices mean
        // the same in each.
        foreach (var finish in shape.Faces.Select(face => face.Finish).Distinct())
            AddPrimitive(mesh, shape.Only(finish), bones, morphs);
        if (morphs.Length > 0)
            mesh.Extras = new JsonObject { [GltfSpace.MorphNames] = new JsonArray([.. morphs.Select(name => JsonValue.Create(name))]) };

        node.Mesh = mesh;
        if (bones.Length > 0)
        {
            var skin = file.CreateSkin(part.Name);
            // The binding is worked out from where the joints stand now, so they must be in their
            // rest pose. Their order is the one JOINTS_0 counts in.
            skin.BindJoints(Matrix4x4.Identity, [.. bones.Select(bone => Find(bone).Node)]);
            node.Skin = skin;
        }
    }

    private void AddPrimitive(Gltf.Mesh mesh, Shape shape, string[] bones, string[] morphs)
    {
        var primitive = mesh.CreatePrimitive();
        primitive.Material = MaterialOf(shape.Faces[0].Finish);
        var indices = file.CreateAccessor();
        // Swapping B and C reverses the winding, to make up for the mirroring by GltfSpace.Flip.
        var corners = shape.Faces.SelectMany(face => new[] { face.A, face.C, face.B });
        indices.SetIndexData(
            Store(corners, Gltf.BufferMode.ELEMENT_ARRAY_BUFFER), 0, shape.TriangleCount * 3, Gltf.IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);

        primitive.SetVertexAccessor("POSITION", Points(vertex => vertex.Position));
        primitive.SetVertexAccessor("NORMAL", Points(vertex => vertex.Normal));
        primitive.SetVertexAccessor("TEXCOORD_0", Attribute(AttributeFormat.Float2, vertex => GltfSpace.Flip(vertex.Uv)));
        primitive.SetVertexAccessor("COLOR_0", Attribute(AttributeFormat.Float4, vertex => GltfSpace.ToLinear(vertex.Color)));
        if (bones.Length > 0)
        {
            // Packs one joint index into each byte, the first weight's lowest: bones 2 and 5 give
            // 2 + 5 × 256 = 1282. That leaves room for four weights, and for indices up to 255.
            primitive.SetVertexAccessor("JOINTS_0", Attribute(
                new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE),
                vertex => vertex.Weights.Select((weight, i) => (uint)Array.IndexOf(bones, weight.Bone) << 8 * i)
                    .Aggregate((a, b) => a | b)));
            // The zeros fill up to the four numbers that Vector4 reads; those beyond are ignored.
            primitive.SetVertexAccessor("WEIGHTS_0", Attribute(
                AttributeFormat.Float4, vertex => new Vector4([.. vertex.Weights.Select(weight => weight.Weight), 0, 0, 0])));
        }

        foreach (var (i, morph) in morphs.Index())
        {
            // glTF adds targets to the base mesh, so they hold differences.
            primitive.SetMorphTargetAccessors(i, new Dictionary<string, Gltf.Accessor>
            {
                ["POSITION"] = Points(vertex => vertex.PointIn(morph).Position - vertex.Position),
                ["NORMAL"] = Points(vertex => vertex.PointIn(morph).Normal - vertex.Normal),
            });
        }

        Gltf.Accessor Points(Func<Vertex, Vector3> read) => Attribute(AttributeFormat.Float3, vertex => GltfSpace.Flip(read(vertex)));

        Gltf.Accessor Attribute<T>(AttributeFormat format, Func<Vertex, T> read) where T : unmanaged
        {
            var accessor = file.CreateAccessor();
            accessor.SetVertexData(Store(shape.Vertices.Select(read), Gltf.BufferMode.ARRAY_BUFFER), 0, shape.Vertices.Count, format);
            return accessor;
        }
    }

    private Gltf.BufferView Store<T>(IEnumerable<T> items, Gltf.BufferMode use) where T : unmanaged =>
        file.UseBufferView(MemoryMarshal.AsBytes<T>([.. items]).ToArray(), target: use);

    private Gltf.Material MaterialOf(Finish finish)
    {
        if (materials.TryGetValue(finish, out var material))
            return material;

        materials[finish] = material = file.CreateMaterial(finish.Name);
        material.InitializePBRMetallicRoughness();
        material.Alpha = finish.Transparent ? Gltf.AlphaMode.BLEND : Gltf.AlphaMode.OPAQUE;
        // A JSON node can have only one parent, so the finish keeps its own and the file gets a
        // copy.
        material.Extras = new JsonObject { [GltfSpace.Values] = finish.Values.DeepClone() };
        if (finish.Shader != null)
            material.Extras[GltfSpace.Shader] = finish.Shader;

        var (paint, glow) = (material.FindChannel("BaseColor")!.Value, material.FindChannel("Emissive")!.Value);
        paint.Color = GltfSpace.ToLinear(finish.Color);
        glow.Color = GltfSpace.ToLinear(finish.Glow);
        // The default in glTF is 1, full metal.
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        if (finish.Texture != null)
            paint.SetTexture(0, file.UseImage(finish.Texture));
        return material;
    }
}
