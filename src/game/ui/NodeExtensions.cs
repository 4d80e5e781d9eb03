using System.Globalization;

/// <summary>Short ways to find the nodes of a template and wire them up.</summary>
public static class NodeExtensions
{
    private const int SmallNumberCount = 1000;

    private static readonly string[] SmallNumbers = [.. Enumerable.Range(0, SmallNumberCount).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The node at a path that the template must have; <see cref="SceneObject.Find"/> is for optional ones.</summary>
    public static SceneObject Child(this SceneObject node, string path)
    {
        var sceneObject = node.Find(path);
        return sceneObject != null ? sceneObject : throw new InvalidOperationException($"\"{node.Path}\" has no node \"{path}\".");
    }

    /// <summary>The component at a path that the template must have.</summary>
    public static T Child<T>(this SceneObject node, string path) where T : Component
    {
        var t = node.Child(path).Get<T>();
        return t != null ? t : throw new InvalidOperationException($"\"{node.Path}/{path}\" has no {typeof(T).Name}.");
    }

    /// <summary>Hides the node at a path, such as a cell that is only there to be copied.</summary>
    public static SceneObject Hide(this SceneObject node, string path)
    {
        var child = node.Child(path);
        child.Active = false;
        return child;
    }

    /// <summary>Makes the handler the node's only one for clicks.</summary>
    public static SceneObject OnClick(this SceneObject node, Action<SceneObject> handler)
    {
        PointerListener.Of(node).Click = handler;
        return node;
    }

    public static SceneObject OnClick(this SceneObject node, Action handler) => node.OnClick(_ => handler());

    /// <summary>Shows the text of a language key.</summary>
    public static Label SetText(this Label label, string key, params object?[] values)
    {
        label.Text = LanguageManager.Instance.getLanStr(key, values);
        return label;
    }

    public static Label SetText(this SceneObject node, string path, string key, params object?[] values) =>
        node.Child<Label>(path).SetText(key, values);

    /// <summary>Shows a plain number; the small ones, such as counts in cells that scroll by, make no garbage.</summary>
    public static void SetNumber(this Label label, long number) =>
        label.Text = number is >= 0 and < SmallNumberCount ? SmallNumbers[number] : number.ToString(CultureInfo.InvariantCulture);
}
