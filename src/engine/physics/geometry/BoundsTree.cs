using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Purrlieu.Engine.Physics;

/// <summary>Finds things quickly by their boxes.</summary>
internal sealed class BoundsTree<T>
{
    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<IDynamicTreeProxy> hits = [];

    public Leaf Add(T item, Bounds bounds)
    {
        var leaf = new Leaf(item) { WorldBoundingBox = new(bounds.Min, bounds.Max) };
        tree.AddProxy(leaf, active: false);
        return leaf;
    }

    public void Move(Leaf leaf, Bounds bounds)
    {
        leaf.WorldBoundingBox = new(bounds.Min, bounds.Max);
        tree.Update(leaf);
    }

    public void Remove(Leaf leaf) => tree.RemoveProxy(leaf);

    public void Find(Bounds bounds, List<T> found)
    {
        tree.Query(hits, new JBoundingBox(bounds.Min, bounds.Max));
        Take(found);
    }

    public void Find(Ray ray, List<T> found)
    {
        tree.Query(hits, (JVector)ray.Origin, (JVector)ray.Direction);
        Take(found);
    }

    private void Take(List<T> found)
    {
        foreach (var hit in hits)
        {
            found.Add(((Leaf)hit).Item);
        }

        hits.Clear();
    }

    public sealed class Leaf(T item) : IDynamicTreeProxy
    {
        public T Item { get; } = item;
        public int NodePtr { get; set; }
        public int SetIndex { get; set; } = -1;
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox { get; set; }
    }
}
