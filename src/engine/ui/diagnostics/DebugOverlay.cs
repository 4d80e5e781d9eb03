using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>Builds plain readouts in front of all other UI, needing no content.</summary>
public static class DebugOverlay
{
    private const int FrontDepth = 1_000_000;

    /// <summary>A panel the size of the screen; null while there is no UI to put it in.</summary>
    public static SceneObject? Create(string name)
    {
        if (ScreenRoot.Main is not { } root)
            return null;

        var node = new SceneObject(name, root.Node);
        node.Add<Panel>().Depth = FrontDepth;
        return node;
    }

    public static Label AddLabel(SceneObject parent, float left, float top)
    {
        var label = Add<Label>(parent, left, top);
        label.Color = Color.White;
        label.UseMarkup = false;
        return label;
    }

    public static Widget AddBox(SceneObject parent, float left, float top, Vector2 size, Color color)
    {
        var box = Add<TextureWidget>(parent, left, top);
        box.Texture = Texture.White;
        box.Size = size;
        box.Color = color;
        HitBox.Fit(box.Node);
        return box;
    }

    private static T Add<T>(SceneObject parent, float left, float top) where T : Widget, new()
    {
        var widget = new SceneObject(typeof(T).Name, parent).Add<T>();
        widget.Pivot = Pivot.TopLeft;
        widget.Node.Add(new Anchor { Left = left, Top = top });
        return widget;
    }
}
