/*
 * Reads a glTF file into a tree of scene objects with renderers, materials and an optional
 * animator. Read makes a new reader for each file, and Build runs three passes: nodes, then
 * renderers, then clips. The order matters because skins and clips refer to nodes anywhere in the
 * tree. Meshes and materials are cached for the length of one read, so repeated uses share one
 * instance.
 */
using System.Text.Json.Nodes;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Purrlieu.Engine.Models;

/// <summary>Turns a glTF 2.0 file into a template. Its clips become the states of an animator on the root.</summary>
public sealed partial class GltfReader
{
    private const string TransparentShader = "Engine/ToonTransparent", TwoSidedShader = "Engine/ToonTwoSided";

    /// <summary>
    /// Holds just the nodes of the scene being built; AddNode fills it before anything looks up a
    /// bone or an animation target.
    /// </summary>
    private readonly Dictionary<Gltf.Node, SceneObject> nodes = [];
    /// <summary>
    /// The skin is part of the key because bind poses are stored in the mesh: one glTF mesh under
    /// two skins becomes two meshes.
    /// </summary>
    private readonly Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];
    private readonly Dictionary<int, Material> materials = [];
    private readonly SceneObject root;
    private readonly Func<string, Shader?> findShader;

    private GltfReader(string name, Func<string, Shader?> findShader) =>
        (root, this.findShader) = (SceneObject.CreateTemplate(name), findShader);

    /// <summary>Reads a ".glb" or ".gltf" file; <paramref name="readBeside"/> fetches the files that it names.</summary>
    /// <exception cref="InvalidDataException">The file is broken. The message names it.</exception>
    public static SceneObject Read(
        string path, byte[] bytes, Func<string, byte[]>? readBeside = null, Func<string, Shader?>? findShader = null)
    {
        try
        {
            // Without readBeside, or when it returns null, any file named by the model counts as
            // missing and the read fails.
            var context = Gltf.ReadContext.Create(
                name => readBeside?.Invoke(name) ?? throw new FileNotFoundException($"{name} is missing"));
            var reader = new GltfReader(Path.GetFileNameWithoutExtension(path), findShader ?? Shader.Find);
            return reader.Build(context.ReadSchema2(new MemoryStream(bytes)));
        }
        catch (Exception problem)
        {
            // The parser meets damage with whatever exception comes first.
            throw new InvalidDataException($"Cannot read the model {path}: {problem.Message}", problem);
        }
    }

    private SceneObject Build(Gltf.ModelRoot file)
    {
        // Without a default scene the first is taken; a file with no scenes throws here, which
        // Read reports as a broken model.
        var scene = file.DefaultScene ?? file.LogicalScenes[0];
        var tops = scene.VisualChildren.ToList();
        foreach (var top in tops)
        {
            // A lone node named like its scene stands for the model itself.
            AddNode(top, tops.Count == 1 && top.Name == scene.Name ? root : new SceneObject(NameOf(top), root));
        }

        foreach (var (source, node) in nodes.Where(entry => entry.Key.Mesh != null))
            AddRenderer(source, node);
        if (file.LogicalAnimations.Count > 0)
            root.Add<Animator>().Controller = AnimatorController.Of(file.LogicalAnimations.Select(ReadClip));
        return root;
    }

    /// <summary>
    /// Unnamed items get their type and index, such as Node3, so siblings without names stay
    /// distinct.
    /// </summary>
    private static string NameOf(Gltf.LogicalChildOfRoot item) => item.Name ?? $"{item.GetType().Name}{item.LogicalIndex}";

    private void AddNode(Gltf.Node source, SceneObject node)
    {
        nodes[source] = node;
        var pose = source.LocalTransform.GetDecomposed();
        // Scale needs no flip: mirroring x before and after a scale along the axes cancels out.
        node.SetLocalPose(GltfSpace.Flip(pose.Translation), GltfSpace.Flip(pose.Rotation), pose.Scale);
        foreach (var child in source.VisualChildren)
            AddNode(child, new SceneObject(NameOf(child), node));
    }

    private void AddRenderer(Gltf.Node source, SceneObject node)
    {
        if (!meshes.TryGetValue((source.Mesh, source.Skin), out var mesh))
            meshes[(source.Mesh, source.Skin)] = mesh = ReadMesh(source.Mesh, source.Skin);

        // Morphs need the skinned renderer even without a skin, and Bones is then empty. A joint
        // outside the scene leaves a null in Bones, so later bones keep their index.
        Renderer renderer = source.Skin == null && mesh.BlendShapes.Length == 0
            ? new MeshRenderer { Mesh = mesh }
            : new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Bones = [.. source.Skin?.Joints.Select(nodes.GetValueOrDefault) ?? []],
                BlendWeights = [.. source.MorphWeights.Select(weight => weight * SkinnedMeshRenderer.FullWeight)],
            };
        // One material per primitive, in the order of the mesh's slots.
        node.Add(renderer).Materials = [.. source.Mesh.Primitives.Select(primitive => MaterialOf(primitive.Material))];
    }

    private Material MaterialOf(Gltf.Material? source)
    {
        // Primitives without a material share the entry at -1, which no real index can take.
        var index = source?.LogicalIndex ?? -1;
        if (materials.TryGetValue(index, out var material))
            return material;

        // A shader named in the extras wins. Blending is tested before two-sidedness, so a
        // material with both gets the transparent shader; no material at all gets the toon one.
        var shader = (string?)source?.Extras?[GltfSpace.Shader] ?? source switch
        {
            { Alpha: Gltf.AlphaMode.BLEND } => TransparentShader,
            { DoubleSided: true } => TwoSidedShader,
            _ => Shader.Toon,
        };
        materials[index] = material = new Material(findShader(shader)) { Name = source?.Name ?? "" };
        if (source?.FindChannel("BaseColor") is { } paint)
        {
            // White is what a file says when it says nothing, so it leaves a shader such as the water's its own colour.
            if (paint.Color != Vector4.One)
                material.Color = GltfSpace.FromLinear(paint.Color);
            if (paint.Texture?.PrimaryImage is { } image)
            {
                var texture = material.MainTexture = Texture.Decode(image.Content.Content.Span);
                // Only the horizontal wrap mode is consulted. A missing sampler compares as null
                // and so repeats, which is also glTF's default.
                texture.Repeat = paint.TextureSampler?.WrapS != Gltf.TextureWrapMode.CLAMP_TO_EDGE;
                texture.Mipmaps = true;
            }
        }

        if (source is { Alpha: Gltf.AlphaMode.MASK })
        {
            material.SetKeyword("CUTOUT", true);
            material.Set("_Cutoff", source.AlphaCutoff);
        }

        if (source?.FindChannel("Emissive") is { } glow)
            material.Set("_EmissionColor", GltfSpace.FromLinear(glow.Color));
        // Applied last, so a value from the extras replaces one set above, such as _Cutoff.
        foreach (var (key, value) in source?.Extras?[GltfSpace.Values] as JsonObject ?? [])
            SetValue(material, key, value!.AsValue());
        return material;
    }

    /// <summary>
    /// The JSON type picks the kind of setting: true or false switches a keyword, a string is
    /// parsed as a colour, and anything else must convert to a number or the read fails.
    /// </summary>
    private static void SetValue(Material material, string key, JsonValue value)
    {
        if (value.TryGetValue(out bool isOn))
            material.SetKeyword(key, isOn);
        else if (value.TryGetValue(out string? color))
            material.Set(key, Color.Parse(color));
        else
            material.Set(key, (float)value);
    }
}
