namespace Purrlieu.Engine.UI;

/// <summary>What panels and widgets share: a rectangle, and an opacity that multiplies down the tree.</summary>
public abstract class Element : Component
{
    private static int elementsVersion = 1, alphaVersion;

    private float alpha = 1, finalAlpha;
    private int seenTree, seenAlpha;
    private Element? above;

    [Stored]
    public float Alpha
    {
        get => alpha;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (value != alpha)
                (alpha, alphaVersion) = (value, alphaVersion + 1);
        }
    }

    /// <summary>The own opacity times that of every widget and panel above.</summary>
    public float FinalAlpha
    {
        get
        {
            var version = alphaVersion + TreeVersion;
            if (seenAlpha != version)
                (finalAlpha, seenAlpha) = (alpha * (Above?.FinalAlpha ?? 1), version);
            return finalAlpha;
        }
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public abstract Rect Rect { get; }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var (min, max) = (Rect.Min, Rect.Max);
            return [ToWorld(min.X, min.Y), ToWorld(min.X, max.Y), ToWorld(max.X, max.Y), ToWorld(max.X, min.Y)];
        }
    }

    /// <summary>The next element up; of two on one node, the panel counts as above the widget.</summary>
    internal Element? Above
    {
        get
        {
            if (seenTree != TreeVersion)
                (above, seenTree) = ((this is Widget ? EnabledOn<Panel>(Node) : null) ?? Nearest(Node.Parent), TreeVersion);
            return above;
        }
    }

    internal Panel? PanelAbove => Above as Panel ?? Above?.PanelAbove;

    private static int TreeVersion => elementsVersion + SceneObject.TreeVersion;

    /// <summary>The innermost enabled element on a node or above it.</summary>
    internal static Element? Nearest(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (((Element?)EnabledOn<Widget>(node) ?? EnabledOn<Panel>(node)) is { } element)
                return element;
        }

        return null;
    }

    internal static T? EnabledOn<T>(SceneObject node) where T : Element => node.Get<T>() is { Enabled: true } found ? found : null;

    protected override void OnEnabled() => TreeChanged();

    protected override void OnDisabled() => TreeChanged();

    protected override void OnParentChanged() => TreeChanged();

    private protected virtual void TreeChanged() => elementsVersion++;

    private Vector3 ToWorld(float x, float y) => Node.ToWorldPoint(new Vector3(x, y, 0));
}
