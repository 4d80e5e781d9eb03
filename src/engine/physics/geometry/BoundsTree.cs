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
    private readonly List<IDynamicTreeProxy> hits = [];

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
        tree.Query(hits, new JBoundingBox(bounds.Min, bounds.Max));
        foreach (var hit in hits)
        {
            if (hit is Leaf leaf && leaf.Bounds.Grown(Tolerance).Overlaps(bounds))
                found.Add(leaf.Item);
        }

        hits.Clear();
    }

    public void Find(Ray ray, List<T> found)
    {
        tree.Query(hits, (JVector)ray.Origin, (JVector)ray.Direction);
        foreach (var hit in hits)
            found.Add(((Leaf)hit).Item);

        hits.Clear();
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
