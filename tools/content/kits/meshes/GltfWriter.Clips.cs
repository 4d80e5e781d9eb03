/*
 * Turns a clip into a glTF animation on nodes that Write has already created. Ordinary channels go
 * one at a time to AddChannel, which picks the kind of glTF channel. Morph channels are first
 * gathered by node, because glTF animates all the weights of a node in one channel. A node or
 * morph that the model lacks throws, as does a property that glTF cannot hold.
 */
using System.Text.Json.Nodes;
using Purrlieu.Engine.Models;
using Purrlieu.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Purrlieu.Content.Kits;

internal sealed partial class GltfWriter
{
    private void AddClip(AnimationClip clip)
    {
        var animation = file.CreateAnimation(clip.Name);
        // A clip whose channels are all constant has keys only at time 0, so its length could not
        // be told from them.
        animation.Extras = new JsonObject { [GltfSpace.Loop] = clip.Loop, [GltfSpace.Length] = clip.Length };
        var byKind = clip.Channels.ToLookup(
            channel => channel.Property.StartsWith(AnimationChannel.MorphPrefix, StringComparison.Ordinal));
        foreach (var channel in byKind[false])
            AddChannel(animation, channel, ClipBuilder.SampleTimes(clip.Length));

        foreach (var channels in byKind[true].GroupBy(channel => channel.Path))
        {
            var node = Find(channels.Key).Node;
            // MorphsOf also sets the order of the targets in AddPart, so each weight here lands on
            // its own morph.
            string[] properties = [.. MorphsOf(model.Parts.First(part => part.Name == channels.Key).Shape)
                .Select(name => AnimationChannel.MorphPrefix + name)];
            if (channels.FirstOrDefault(channel => !properties.Contains(channel.Property)) is { } stray)
                throw new KeyNotFoundException($"\"{channels.Key}\" has no \"{stray.Property}\"");

            // Each key needs a weight for every target, so a morph that the clip leaves alone gets
            // 0.
            var keys = ClipBuilder.SampleTimes(clip.Length).ToDictionary(time => time, time => Array.ConvertAll(properties, property =>
                (channels.FirstOrDefault(channel => channel.Property == property)?.Sample(time).X ?? 0)
                / SkinnedMeshRenderer.FullWeight));
            animation.CreateMorphChannel(node, keys, properties.Length);
        }
    }

    private void AddChannel(Gltf.Animation animation, AnimationChannel channel, float[] times)
    {
        var node = Find(channel.Path).Node;
        switch (channel.Property)
        {
            case AnimationChannel.Position or AnimationChannel.Offset:
                // A glTF translation replaces the node's own, so an offset is added to the rest
                // translation, which AddNode has already flipped.
                var origin = channel.Property == AnimationChannel.Offset ? node.LocalTransform.Translation : Vector3.Zero;
                animation.CreateTranslationChannel(node, Keys(value => origin + GltfSpace.Flip(value.AsVector3())));
                break;
            case AnimationChannel.Rotation or AnimationChannel.Euler:
                animation.CreateRotationChannel(node, Keys(value => GltfSpace.Flip(Vector4.Normalize(value).AsQuaternion())));
                break;
            case AnimationChannel.Scale:
                animation.CreateScaleChannel(node, Keys(value => value.AsVector3()));
                break;
            default:
                throw new NotSupportedException($"glTF cannot hold \"{channel.Property}\"; put that clip into a controller instead");
        }

        // A channel with one key is constant, so a single key at 0 will do.
        Dictionary<float, T> Keys<T>(Func<Vector4, T> convert) =>
            (channel.Times.Length == 1 ? [0] : times).ToDictionary(time => time, time => convert(channel.Sample(time)));
    }
}
