namespace Module;

/// <summary>Finds the places that the tutorial points at.</summary>
public static class GuideUtils
{
    private const int MaxParents = 30;

    /// <summary>Adds the positions of a node's parents, up to the UI root; scales and turns are not looked at.</summary>
    public static Vector3 GetPointBaseOnUIRoot(SceneObject? tf, Vector3 point)
    {
        var parent = tf != null ? tf.Parent : null;
        for (var count = 0; parent != null && parent.Parent != null && count < MaxParents; count++, parent = parent.Parent)
            point += parent.LocalPosition;
        return point;
    }

    /// <summary>A widget's top left corner, in its parent's space.</summary>
    public static Vector3 GetSpriteTopLeftLoc(Widget sprite) =>
        sprite.Node.LocalPosition.WithZ(0) + new Vector3(sprite.Rect.Min.X, sprite.Rect.Max.Y, 0);

    /// <summary>A widget's centre, in its parent's space.</summary>
    public static Vector3 GetSpriteCenterLoc(Widget sprite) => sprite.Node.LocalPosition.WithZ(0) + new Vector3(sprite.Rect.Center, 0);
}
