/*
 * Copies a scene tree in two passes over state held in the copier. CopyNode first builds the twin
 * objects and their unfilled components, recording each pair; Copy then fills the components
 * through CopyMembers, which sends what plain assignment can't copy to CopyValue. Nothing clears
 * the recorded pairs, so an instance serves a single Copy.
 */
using System.Collections;

namespace Purrlieu.Engine;

/// <summary>Copies one tree into a sleeping template: lists and records deeply, assets and outside objects by reference.</summary>
internal sealed partial class TreeCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    public SceneObject Copy(SceneObject source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var root = CopyNode(source, SceneObject.CreateTemplate(source.Name));
        // Waits until the whole tree has twins, since a root's component may refer to a child's,
        // which must already be in the lookup.
        foreach (var (original, copy) in components)
            CopyMembers(original, copy);

        return root;
    }

    private SceneObject CopyNode(SceneObject source, SceneObject copy)
    {
        copies[source] = copy;
        (copy.Tag, copy.Layer, copy.Active) = (source.Tag, source.Layer, source.Active);
        copy.SetLocalPose(source.LocalPosition, source.LocalRotation, source.LocalScale);
        foreach (var component in source.Components)
        {
            var twin = copy.Add(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in source.ChildSpan)
            CopyNode(child, new SceneObject(child.Name, copy));

        return copy;
    }

    /// <summary>
    /// The lookup precedes EngineObject, so references within the tree turn to twins while outside
    /// ones stay. Arrays precede IList, which they also implement.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string => value,
        _ when copies.TryGetValue(value, out var known) => known,
        EngineObject => value,
        Array array => CopyItems(array, (IList)array.Clone()),
        IList list => CopyItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary map => CopyEntries(map, (IDictionary)Activator.CreateInstance(map.GetType())!),
        _ when IsRecord(value.GetType()) => CopyRecord(value),
        _ => value,
    };

    private object CopyRecord(object source)
    {
        // Recorded before it is filled, so that a record leading back to itself ends at the lookup
        // in CopyValue.
        var copy = copies[source] = Activator.CreateInstance(source.GetType(), true)!;
        CopyMembers(source, copy);
        return copy;
    }

    private IDictionary CopyEntries(IDictionary source, IDictionary copy)
    {
        foreach (DictionaryEntry entry in source)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);

        return copy;
    }

    private IList CopyItems(IList source, IList copy)
    {
        var element = StoredMember.ElementOf(source.GetType());
        // The clone already holds such elements by value; record structs may contain references to
        // replace.
        if (element is { IsValueType: true } && !IsRecord(element))
            return copy;

        for (var i = 0; i < source.Count; i++)
            copy[i] = CopyValue(source[i]);

        return copy;
    }
}
