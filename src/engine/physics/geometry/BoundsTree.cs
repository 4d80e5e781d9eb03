using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Purrlieu.Engine.Physics;

/// <summary>Finds things quickly by their boxes.</summary>
internal sealed class BoundsTree<T>
{
    /// <summary>In metres: what has moved once is filed with this much room around it, since filing it anew is dear.</summary>
    private const float Slack = 0.3f;

    private const float Tolerance = 0.001f;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly Stack<int> pending = new();

    public Leaf Add(T item, Bounds bounds)
    {
        var leaf = new Leaf(item) { Bounds = bounds, WorldBoundingBox = new(bounds.Min, bounds.Max) };
        tree.AddProxy(leaf, active: false);
        return leaf;
    }

    public void Move(Leaf leaf, Bounds bounds)
    {
        leaf.Bounds = bounds;
        var filed = Bounds.FromCorners(leaf.WorldBoundingBox.Min, leaf.WorldBoundingBox.Max);
        if (filed.Contains(bounds.Min) && filed.Contains(bounds.Max))
            return;

        var roomy = bounds.Grown(Slack);
        leaf.WorldBoundingBox = new(roomy.Min, roomy.Max);
        tree.Update(leaf);
    }

    public void Remove(Leaf leaf) => tree.RemoveProxy(leaf);

    public void Find(Bounds bounds, List<T> found)
    {
        if (tree.Root == DynamicTree.NullNode)
            return;

        // Walked here rather than gathered by the tree first, since this is asked for every trigger in every step.
        var region = new TreeBox((JVector)bounds.Min, (JVector)bounds.Max);
        var nodes = tree.Nodes;
        pending.Push(tree.Root);
        while (pending.TryPop(out var index))
        {
            ref readonly var node = ref nodes[index];
            if (TreeBox.Disjoint(node.ExpandedBox, region))
                continue;

            if (!node.IsLeaf)
            {
                pending.Push(node.Left);
                pending.Push(node.Right);
            }
            else if (node.Proxy is Leaf leaf && leaf.Bounds.Grown(Tolerance).Overlaps(bounds))
            {
                found.Add(leaf.Item);
            }
        }
    }

    /// <summary>What a ray meets within its reach, leaving out what the filter refuses before anything else is asked of it.</summary>
    public void Find<TFilter>(Ray ray, float reach, List<T> found, TFilter filter)
        where TFilter : struct, IFilter
    {
        if (tree.Root == DynamicTree.NullNode)
            return;

        // Only the stretch within reach is walked, so that a short look does not visit everything along the whole line.
        var (origin, direction) = ((JVector)ray.Origin, (JVector)ray.Direction);
        var nodes = tree.Nodes;
        pending.Push(tree.Root);
        while (pending.TryPop(out var index))
        {
            ref readonly var node = ref nodes[index];
            if (!node.ExpandedBox.RayIntersect(origin, direction, out var entry) || entry > reach + Tolerance)
                continue;

            if (!node.IsLeaf)
            {
                pending.Push(node.Left);
                pending.Push(node.Right);
            }
            else if (node.Proxy is Leaf leaf && filter.Takes(leaf.Item)
                && ray.Hits(leaf.Bounds.Grown(Tolerance), out entry) && entry <= reach + Tolerance)
            {
                found.Add(leaf.Item);
            }
        }
    }

    /// <summary>What a ray meets within its reach.</summary>
    public void Find(Ray ray, float reach, List<T> found) => Find(ray, reach, found, default(TakesAll));

    /// <summary>Decides which items a question cares about, looked at before their boxes.</summary>
    public interface IFilter
    {
        bool Takes(T item);
    }

    private readonly struct TakesAll : IFilter
    {
        public bool Takes(T item) => true;
    }

    public sealed class Leaf(T item) : IDynamicTreeProxy
    {
        public T Item { get; } = item;
        public Bounds Bounds { get; set; }
        public int NodePtr { get; set; }
        public int SetIndex { get; set; } = -1;
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox { get; set; }
    }
}
