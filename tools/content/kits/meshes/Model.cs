using Purrlieu.Engine.Models;

namespace Purrlieu.Content.Kits;

/// <summary>A skeleton, named shapes and clips, ready to be written as glTF.</summary>
public sealed class Model(Skeleton? skeleton = null)
{
    public Skeleton Skeleton { get; } = skeleton ?? [];
    public List<ModelPart> Parts { get; } = [];
    public List<AnimationClip> Clips { get; } = [];

    /// <summary>Adds a node that shows a shape given in the model's space.</summary>
    /// <param name="name">The node's name.</param>
    /// <param name="shape">It is skinned when it is bound to bones.</param>
    /// <param name="parent">The bone or earlier node that carries an unskinned shape.</param>
    /// <param name="pivot">Where the node stands, and so what it turns about; by default where its parent does.</param>
    public Model Add(string name, Shape shape, string? parent = null, Vector3? pivot = null)
    {
        Parts.Add(new ModelPart(name, shape, parent, pivot));
        return this;
    }

    /// <summary>Adds an empty node, such as a seat or a place to hold things.</summary>
    public Model Mark(string name, Vector3 position, string? parent = null) => Add(name, Shape.Empty, parent, position);

    public Model Add(params IEnumerable<AnimationClip> clips)
    {
        Clips.AddRange(clips);
        return this;
    }

    /// <summary>What a recipe returns: the template that the game would make of <see cref="ToGlb"/>.</summary>
    public SceneObject ToTemplate(string path) => GltfReader.Read(path, ToGlb());

    /// <summary>The template of a build job, whose finishes may also name the content's own shaders.</summary>
    public SceneObject ToTemplate(BuildContext context) => GltfReader.Read(context.Path, ToGlb(), findShader: name => context.FindShader(name));

    /// <summary>A binary glTF file.</summary>
    public byte[] ToGlb() => new GltfWriter(this).Write();
}

/// <summary>A node of a <see cref="Model"/>.</summary>
public sealed record ModelPart(string Name, Shape Shape, string? Parent, Vector3? Pivot);
