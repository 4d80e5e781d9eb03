namespace Purrlieu.Engine;

/// <summary>A group of root objects that are unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    public List<SceneObject> Roots => [.. Scenes.Roots.Where(root => root.RootScene == this)];
}

/// <summary>The open scenes and every live root object.</summary>
public static partial class Scenes
{
    private static readonly List<SceneObject> roots = [];
    private static readonly List<Scene> open = [];

    /// <summary>The scene to which new root objects belong.</summary>
    public static Scene Current { get; set; } = new("");

    public static IReadOnlyList<Scene> Open => open;

    /// <summary>The roots of all scenes, and those kept across loads.</summary>
    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Opens a scene whose roots are copies of a template's children. Unless additive, it first destroys all others.</summary>
    public static Scene Enter(string name, SceneObject template, bool additive = false)
    {
        var scene = new Scene(name);
        var previous = Current;
        Current = scene;
        if (!additive)
        {
            open.Clear();
            DestroyRoots(root => root.RootScene is not null && root.RootScene != scene);
        }

        open.Add(scene);
        template.CopyAsTemplate().WakeChildrenAsRoots();
        Current = additive ? previous : scene;
        return scene;
    }

    public static void Unload(Scene scene)
    {
        open.Remove(scene);
        if (Current == scene)
            Current = open.FirstOrDefault() ?? new Scene("");

        DestroyRoots(root => root.RootScene == scene);
    }

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal static void DestroyEverything()
    {
        // Twice, for whatever the destroy hooks made.
        DestroyRoots(_ => true);
        DestroyRoots(_ => true);
        open.Clear();
        Current = new("");
    }

    private static void DestroyRoots(Predicate<SceneObject> match)
    {
        foreach (var root in roots.FindAll(match))
        {
            // An earlier root's hook may have saved this one, as by handing it back to a pool.
            if (root.Parent is null && match(root))
                root.DestroyNow();
        }
    }
}
