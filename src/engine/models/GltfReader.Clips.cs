/*
 * Converts glTF animations into clips whose channels name a node by path and a property. ReadClip
 * expands each source channel through ReadChannel, and ReadKeys brings its keys into engine space,
 * with cubic splines first sampled by Flatten. The nodes dictionary and the tree under root must
 * be complete beforehand, because paths are looked up in them.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Purrlieu.Engine.Models;

public sealed partial class GltfReader
{
    private const int SplineSamplesPerSecond = 30, MostSplineSamples = 20_000;

    /// <summary>Unless the file says, a clip loops when it ends as it began.</summary>
    private AnimationClip ReadClip(Gltf.Animation source)
    {
        // Channels aimed at nodes outside the built scene are dropped here, since the lookup in
        // ReadChannel would throw on them.
        var channels = source.Channels.Where(channel => channel.TargetNode is { } node && nodes.ContainsKey(node))
            .SelectMany(ReadChannel).ToList();
        // A stated loop value wins. Otherwise each channel's first and last values must match; a
        // clip without channels therefore loops.
        var loop = (bool?)source.Extras?[GltfSpace.Loop]
            ?? channels.All(channel => Vector4.Distance(channel.Values[0], channel.Values[^1]) < 0.001f);
        return new AnimationClip(NameOf(source), channels, loop, (float?)source.Extras?[GltfSpace.Length]);
    }

    private IEnumerable<AnimationChannel> ReadChannel(Gltf.AnimationChannel source)
    {
        var path = PathOf(nodes[source.TargetNode]);
        // Translation, rotation and scale give one channel, weights up to one per morph, with the
        // name's index also picking its weight; other targets give none.
        return source.TargetNodePath switch
        {
            Gltf.PropertyPath.translation =>
                [ReadKeys(path, AnimationChannel.Position, source.GetTranslationSampler(), value => GltfSpace.Flip(value).AsVector4())],
            Gltf.PropertyPath.rotation =>
                [ReadKeys(path, AnimationChannel.Rotation, source.GetRotationSampler(), value => GltfSpace.Flip(value).AsVector4())],
            Gltf.PropertyPath.scale => [ReadKeys(path, AnimationChannel.Scale, source.GetScaleSampler(), value => value.AsVector4())],
            Gltf.PropertyPath.weights => MorphNamesOf(source.TargetNode.Mesh)
                .Select((name, i) => ReadKeys(
                    path, AnimationChannel.MorphPrefix + name, source.GetMorphSampler(), weights =>
                        new(weights[i] * SkinnedMeshRenderer.FullWeight)))

                // The file keys all morphs of a mesh or none; those that a clip leaves at 0 stay free for code to set.
                .Where(channel => channel.Values.ContainsAnyExcept(Vector4.Zero)),
            _ => [],
        };
    }

    private static AnimationChannel ReadKeys<T>(
        string path, string property, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        var keys = (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE
            ? Flatten(sampler)
            : sampler.GetLinearKeys()).ToList();
        // Stepped keys need one ease per key to hold their values; linear and sampled keys pass
        // null.
        Ease[]? eases = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP ? [.. keys.Select(_ => Ease.Step)] : null;
        return new AnimationChannel(
            path, property, [.. keys.Select(key => key.Key)], [.. keys.Select(key => convert(key.Value))], eases);
    }

    private static IEnumerable<(float Key, T Value)> Flatten<T>(Gltf.IAnimationSampler<T> sampler)
    {
        var curve = sampler.CreateCurveSampler();
        var end = sampler.GetCubicKeys().Last().Key;
        // An end at 0.5 s gives 15 steps, so 16 samples. At least one step avoids dividing by zero
        // when the last key is at 0; past about 667 s the upper limit spreads the samples further
        // apart.
        var steps = Math.Clamp((int)(end * SplineSamplesPerSecond), 1, MostSplineSamples);
        return Enumerable.Range(0, steps + 1).Select(i => end * i / steps).Select(time => (time, curve.GetPoint(time)));
    }

    /// <summary>The bare name where that finds the node, so that the clip also fits models that are put together otherwise.</summary>
    private string PathOf(SceneObject node) => node == root ? ""
        : (root.Find(node.Name) ?? root.FindDescendant(node.Name)) == node ? node.Name
        : node.Path[(root.Name.Length + 1)..];
}
