namespace Purrlieu.Engine.UI;

/// <summary>Makes and measures the nodes of a UI tree.</summary>
public static class UINodes
{
    /// <summary>Adds an empty child on the parent's layer.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name) => new(name, parent);

    /// <summary>Adds a copy of a template at the parent's origin, unturned, unscaled and on the parent's layer.</summary>
    public static SceneObject AddChild(this SceneObject parent, SceneObject template)
    {
        var child = template.CopyAsTemplate();
        child.ResetLocalPose();
        child.Layer = parent.Layer;
        child.Wake(parent);
        return child;
    }

    /// <summary>The rectangle, in the space of <paramref name="space"/>, round all live widgets on and below a node.</summary>
    public static Rect WidgetBounds(this SceneObject node, SceneObject space)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Include(node, new NodePlane(space), ref min, ref max);
        return min.X > max.X ? default : Rect.FromCorners(min, max);
    }

    /// <summary>Negative when <paramref name="a"/> comes first in a depth-first walk of the tree.</summary>
    internal static int CompareTreeOrder(SceneObject a, SceneObject b)
    {
        int levelA = LevelOf(a), levelB = LevelOf(b);
        for (var level = levelA; level > levelB; level--)
            a = a.Parent!;
        for (var level = levelB; level > levelA; level--)
            b = b.Parent!;
        if (ReferenceEquals(a, b))
            return levelA.CompareTo(levelB);

        while (!ReferenceEquals(a.Parent, b.Parent))
            (a, b) = (a.Parent!, b.Parent!);
        return a.Parent is null ? a.Id.CompareTo(b.Id) : a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    private static int LevelOf(SceneObject node) => node.Parent is null ? 0 : LevelOf(node.Parent) + 1;

    private static void Include(SceneObject node, in NodePlane space, ref Vector2 min, ref Vector2 max)
    {
        if (node.Get<Widget>() is { IsLive: true } widget)
        {
            var rect = widget.Rect;
            for (var corner = 0; corner < 4; corner++)
            {
                var local = rect.Min + rect.Size * new Vector2(corner % 2, corner / 2);
                var point = space.ToLocal(node.ToWorldPoint(new Vector3(local, 0)));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Include(child, space, ref min, ref max);
        }
    }
}
