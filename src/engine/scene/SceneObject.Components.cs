using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in the order in which they were added; not to be held across callbacks.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component. On an active object its creation and enable hooks have run when this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component that was made with an initialiser, so that its hooks see those values.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.Node is not null)
            throw new InvalidOperationException($"{component} is already on an object");

        component.Node = this;
        components.Add(component);
        ComponentsVersion++;
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class, base class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest such component on the object or its ancestors, active or not.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on the object or below it; hidden branches are skipped unless asked for.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.active) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        GetAllBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends every such component on the object and below it, in tree order.</summary>
    public void GetAllBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.GetAllBelow(found, includeInactive);
        }
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>Rises whenever a component is added to any object or taken off one.</summary>
    internal static int ComponentsVersion { get; private set; }
}
