namespace Purrlieu.Engine.Physics;

/// <summary>A tree of colliders' boxes that knows which layers it holds, so that a question about other layers passes it by.</summary>
internal sealed class ColliderIndex
{
    private const int LayerCount = 32;

    private readonly BoundsTree<Collider> tree = new();
    private readonly int[] perLayer = new int[LayerCount];

    /// <summary>The layers of the colliders filed here.</summary>
    public int Layers { get; private set; }

    public void Add(Collider collider)
    {
        // Shifts count layers modulo 32, and so does this.
        var layer = collider.Node.Layer & (LayerCount - 1);
        collider.FiledLayer = collider.Node.Layer;
        collider.Leaf = tree.Add(collider, collider.Bounds);
        if (perLayer[layer]++ == 0)
            Layers |= 1 << layer;
    }

    public void Move(Collider collider) => tree.Move(collider.Leaf!, collider.Bounds);

    public void Remove(Collider collider)
    {
        tree.Remove(collider.Leaf!);
        collider.Leaf = null;
        var layer = collider.FiledLayer & (LayerCount - 1);
        if (--perLayer[layer] == 0)
            Layers &= ~(1 << layer);
    }

    public void Find(Bounds region, int mask, List<Collider> found)
    {
        if ((Layers & mask) != 0)
            tree.Find(region, found);
    }

    public void Find<TFilter>(Ray ray, float reach, int mask, List<Collider> found, TFilter filter)
        where TFilter : struct, BoundsTree<Collider>.IFilter
    {
        if ((Layers & mask) != 0)
            tree.Find(ray, reach, found, filter);
    }
}
