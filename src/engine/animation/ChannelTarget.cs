/*
 * Gives animation one way to read and write a node's properties, each as four numbers. Find
 * resolves the path and then picks the subclass for the property; one that it does not list goes
 * to MemberTarget. Position, rotation and scale act on the node's local values. An OffsetTarget
 * needs Read before its first Write, because Read records where the node stood.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Animation;

/// <summary>A property of a live node that a channel can read and write.</summary>
internal abstract class ChannelTarget(SceneObject node)
{
    public SceneObject Node { get; } = node;

    /// <summary>Null when there is no such node or property, since models that share a controller differ in their parts.</summary>
    public static ChannelTarget? Find(SceneObject root, string path, string property)
    {
        if (FindNode(root, path) is not { } node)
            return null;
        return property switch
        {
            AnimationChannel.Position => new PositionTarget(node),
            AnimationChannel.Offset => new OffsetTarget(node),
            AnimationChannel.Rotation => new RotationTarget(node),
            AnimationChannel.Scale => new ScaleTarget(node),
            AnimationChannel.Active => new ActiveTarget(node),
            _ when property.StartsWith(AnimationChannel.MorphPrefix, StringComparison.Ordinal) =>
                node.Get<SkinnedMeshRenderer>() is { } renderer
                    ? new MorphTarget(renderer, property[AnimationChannel.MorphPrefix.Length..])
                    : null,
            _ => MemberTarget.Find(node, property),
        };
    }

    public abstract Vector4 Read();

    public abstract void Write(Vector4 value);

    /// <summary>
    /// The text is tried as a path first, and only when that finds nothing as the name of a node
    /// further down.
    /// </summary>
    private static SceneObject? FindNode(SceneObject root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDescendant(path);

    private sealed class PositionTarget(SceneObject node) : ChannelTarget(node)
    {
        public override Vector4 Read() => Node.LocalPosition.AsVector4();

        public override void Write(Vector4 value) => Node.LocalPosition = value.AsVector3();
    }

    private sealed class OffsetTarget(SceneObject node) : ChannelTarget(node)
    {
        private Vector3 origin;
        private Vector3 written;

        public override Vector4 Read()
        {
            // Wherever the node stands now counts as offset zero.
            origin = written = Node.LocalPosition;
            return Vector4.Zero;
        }

        /// <summary>
        /// From an origin of 5, an offset of 1 writes 6. If code then moves the node to 8, that
        /// becomes the origin, and an offset of 2 writes 10.
        /// </summary>
        public override void Write(Vector4 value)
        {
            // Code may place the node while it sways.
            if (Node.LocalPosition != written)
                origin = Node.LocalPosition;
            Node.LocalPosition = written = origin + value.AsVector3();
        }
    }

    private sealed class RotationTarget(SceneObject node) : ChannelTarget(node)
    {
        public override Vector4 Read() => Node.LocalRotation.AsVector4();

        /// <summary>
        /// Channels interpolate quaternions number by number, which shortens them, so the length is
        /// restored here.
        /// </summary>
        public override void Write(Vector4 value) => Node.LocalRotation = Vector4.Normalize(value).AsQuaternion();
    }

    private sealed class ScaleTarget(SceneObject node) : ChannelTarget(node)
    {
        public override Vector4 Read() => Node.LocalScale.AsVector4();

        public override void Write(Vector4 value) => Node.LocalScale = value.AsVector3();
    }

    private sealed class ActiveTarget(SceneObject node) : ChannelTarget(node)
    {
        public override Vector4 Read() => new(Node.Active ? 1 : 0);

        /// <summary>
        /// Interpolation can give values between 0 and 1: between a key of 0 and a key of 1, the
        /// node turns on just past halfway, and exactly 0.5 is still off.
        /// </summary>
        public override void Write(Vector4 value) => Node.Active = value.X > 0.5f;
    }
}
