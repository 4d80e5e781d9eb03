using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>A node of the scene tree: a name, a pose, children and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = [];
    private bool active = true;
    private bool dormant;

    /// <summary>Makes a live object, at its parent's origin and on its parent's layer.</summary>
    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
            Layer = parent.Layer;

        Attach(parent, Scenes.Current);
        ActiveInTree = ShouldBeActive;
    }

    private SceneObject(string name, bool dormant)
    {
        Name = name;
        this.dormant = dormant;
    }

    public string Tag { get; set; } = "";

    /// <summary>The layer's number; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Colliders > 0)
                CarrierChanged?.Invoke(this);
        }
    }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The live list: take a copy before re-parenting or destroying children at once in a loop.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The children, for walks that must not allocate.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children; a value beyond the end puts it last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                TreeVersion++;
                SiblingVersion++;
            }
        }
    }

    /// <summary>Rises whenever any object changes its parent or its place among its siblings.</summary>
    public static int TreeVersion { get; private set; }

    /// <summary>Rises only when siblings are put in another order, which no hook reports.</summary>
    internal static int SiblingVersion { get; private set; }

    /// <summary>The object's own switch; it shows only if every ancestor's is on too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInTree { get; private set; }

    /// <summary>Whether it belongs to a template: a tree outside every scene, whose components never wake.</summary>
    public bool IsTemplate => Root.dormant;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scene with which it will be destroyed; null for templates and for objects kept across loads.</summary>
    public Scene? Scene => Root.RootScene;

    internal Scene? RootScene { get; set; }

    private bool ShouldBeActive => active && !IsDying && (Parent?.ActiveInTree ?? !dormant);

    /// <summary>Makes the root of a template, to be filled like any object and brought to life with <see cref="Copy"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, dormant: true);

    /// <summary>Finds an active object of any scene. The path may begin at any depth unless it starts with "/".</summary>
    public static SceneObject? FindInScene(string path)
    {
        var anchored = path.StartsWith('/');
        var names = path.TrimStart('/').Split('/', 2);
        return Scenes.Roots
            .Concat(anchored ? [] : Scenes.Roots.SelectMany(root => root.Descendants()))
            .Where(start => start.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Find(names[1]))
            .FirstOrDefault(found => found is { ActiveInTree: true });
    }

    /// <summary>Finds a descendant by a path such as "a/b/c", active or not; the empty path is the object itself.</summary>
    public SceneObject? Find(string path) => Find(path.AsSpan());

    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Finds the first descendant of a name at any depth, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>A snapshot of everything below, parents before their children.</summary>
    public List<SceneObject> Descendants()
    {
        var found = SelfAndDescendants();
        found.RemoveAt(0);
        return found;
    }

    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> found = [];
        Collect(found);
        return found;
    }

    /// <summary>Whether it is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject? ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerBelow(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerBelow(layer);
    }

    /// <summary>Makes it the last child of another object, or a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent == null ? null : parent;
        if (IsDying || ReferenceEquals(parent, Parent))
            return;

        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Path}\" cannot be put under \"{parent.Path}\", which lies within it");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var (scene, wasActive) = (Scene, ActiveInTree);
        dormant = parent is null && IsTemplate;
        Detach();
        Attach(parent, scene);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = scale / NonZero(parent?.WorldScale ?? Vector3.One);
        }

        RefreshActivity();
        if (wasActive && ActiveInTree)
        {
            using var moved = new Scratch<Component>();
            GetAllBelow(moved.Items);
            moved.Items.ForEach(static component => component.NotifyParentChanged());
        }
    }

    /// <summary>Lets the object's whole tree outlive the scene in which it was made.</summary>
    public void KeepAcrossScenes() => Root.RootScene = null;

    /// <summary>Makes a live copy with the same name, local pose and active flag; inner references point into the copy.</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = CopyAsTemplate();
        copy.Wake(parent);
        return copy;
    }

    /// <summary>Makes a copy that sleeps until <see cref="Wake"/>, so that it can be adjusted before any hook runs.</summary>
    public SceneObject CopyAsTemplate() => new TreeCopier().Copy(this);

    /// <summary>Turns this template itself into a live object.</summary>
    public void Wake(SceneObject? parent = null)
    {
        if (!dormant)
            throw new InvalidOperationException($"\"{Path}\" is not the root of a template");

        dormant = false;
        Attach(parent, Scenes.Current);
        RefreshActivity();
    }

    /// <summary>Puts all children into the scene before the first wakes, so that their hooks can find one another.</summary>
    internal void WakeChildrenAsRoots()
    {
        List<Component> affected = [];
        foreach (var child in children.ToArray())
        {
            child.Detach();
            child.Attach(null, Scenes.Current);
            child.SpreadActivity(affected);
        }

        affected.ForEach(component => component.Refresh());
    }

    protected override void Release()
    {
        // All hooks run before anything equals null, so that they can still reach one another.
        RefreshActivity();
        while (FinishComponents())
        {
            // Again, for whatever the hooks have put into the tree.
        }

        Detach();
        MarkDestroyed();
    }

    private bool FinishComponents()
    {
        using var doomed = new Scratch<Component>();
        GetAllBelow(doomed.Items, includeInactive: true);
        var any = false;
        foreach (var component in doomed.Items)
            any |= component.Node.IsWithin(this) && component.Finish();

        return any;
    }

    private void MarkDestroyed()
    {
        IsDying = IsDestroyed = true;
        components.ForEach(static component => component.MarkDestroyed());
        children.ForEach(static child => child.MarkDestroyed());
        components.Clear();
        children.Clear();
        Parent = null;
    }

    private void Collect(List<SceneObject> found)
    {
        found.Add(this);
        foreach (var child in children)
            child.Collect(found);
    }

    private void Attach(SceneObject? parent, Scene? scene)
    {
        if (parent != null)
        {
            Parent = parent;
            parent.children.Add(this);
            CountCollidersAbove(1);
        }
        else if (!dormant)
        {
            RootScene = scene;
            Scenes.AddRoot(this);
        }

        TreeVersion++;
        MarkMoved();
    }

    private void Detach()
    {
        if (Parent is null)
            Scenes.RemoveRoot(this);

        CountCollidersAbove(-1);
        Parent?.children.Remove(this);
        Parent = null;
        RootScene = null;
        TreeVersion++;
    }

    private void RefreshActivity()
    {
        if (ActiveInTree == ShouldBeActive)
            return;

        // Every flag is right before the first hook runs.
        using var affected = new Scratch<Component>();
        SpreadActivity(affected.Items);
        affected.Items.ForEach(static component => component.Refresh());
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInTree == ShouldBeActive)
            return;

        ActiveInTree = !ActiveInTree;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
