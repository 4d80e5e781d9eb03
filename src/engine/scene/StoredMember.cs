using System.Collections.Concurrent;
using System.Reflection;

namespace Purrlieu.Engine;

/// <summary>A field or property that templates fill and copies carry: any public field, and whatever is marked as stored.</summary>
public sealed class StoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> byType = new();

    private StoredMember(MemberInfo member, Type type, Func<object, object?> get, Action<object, object?> set) =>
        (Member, Type, Get, Set) = (member, type, get, set);

    public MemberInfo Member { get; }
    public string Name => Member.Name;
    public Type Type { get; }
    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }

    /// <summary>The stored members of a type: inherited ones first, fields before properties, each in the order of declaration.</summary>
    public static IReadOnlyList<StoredMember> Of(Type type) => byType.GetOrAdd(type, Discover);

    /// <summary>Whether a type can be stored: no delegates or unmarked classes, and dictionaries only in a marked member.</summary>
    public static bool CanStore(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type)
        || (ElementOf(type) is { } element && CanStore(element));

    public static bool IsRecord(Type type) => type.IsDefined(typeof(StoredAttribute), inherit: true);

    /// <summary>The element type of an array or list; null for anything else.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static StoredMember[] Discover(Type type)
    {
        var fields = type.GetFields(Declared)
            .Where(field => IsMarked(field) || (field.IsPublic && !field.IsInitOnly && !field.IsDefined(typeof(NotStoredAttribute))))
            .Select(field => new StoredMember(field, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Declared)
            .Where(property => IsMarked(property) && property is { CanRead: true, CanWrite: true })
            .Select(property => new StoredMember(property, property.PropertyType, property.GetValue, property.SetValue));
        var own = fields.Concat(properties)
            .Where(member => CanStore(member.Type) || (IsMarked(member.Member) && StoredTypes.IsDictionary(member.Type)));
        return [.. type.BaseType is null ? [] : Of(type.BaseType), .. own];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);
}
