using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>What storing needs to know about types.</summary>
internal static class StoredTypes
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<string, Type?> ByName = [];
    private static readonly ConcurrentDictionary<Type, bool> Plain = [];

    public static string NameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>The type of a stored name. Content may only name components, assets and stored records.</summary>
    public static Type Find(string name, Type expected)
    {
        var type = TryFind(name) ?? throw new InvalidDataException($"the type \"{name}\" is unknown");
        return type.IsAssignableTo(expected) && (type.IsAssignableTo(typeof(EngineObject)) || StoredMember.IsRecord(type))
            ? type
            : throw new InvalidDataException($"a {type.Name} cannot be stored here");
    }

    public static Type? TryFind(string name) => ByName.GetOrAdd(name, static name => Type.GetType(name));

    public static object Create(Type type) => type.IsValueType || type.GetConstructor(InstanceFields, []) != null
        ? Activator.CreateInstance(type, nonPublic: true)!
        : typeof(EngineObject).IsAssignableFrom(type)
            ? throw new InvalidDataException($"{type.Name} needs a parameterless constructor")
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>Whether it holds only numbers, like a vector, and so is stored as its memory.</summary>
    public static bool IsPlain(Type type) => Plain.GetOrAdd(type, static type => type.IsPrimitive || type.IsEnum
        || (type.IsValueType && Nullable.GetUnderlyingType(type) == null && FieldsOf(type).All(field => IsPlain(field.FieldType))));

    public static FieldInfo[] FieldsOf(Type type) => type.GetFields(InstanceFields);

    /// <summary>The item type of an array, a list or an interface of lists; else null.</summary>
    public static Type? ItemOf(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when typeof(List<>).MakeGenericType(item).IsAssignableTo(type) => item,
        _ => null,
    };

    public static bool IsDictionary(Type type) => type.GenericTypeArguments.Length == 2 && type.IsAssignableTo(typeof(IDictionary));

    public static int SizeOf(Type plain) => RuntimeHelpers.SizeOf(plain.TypeHandle);

    public static Span<byte> MemoryOf(Array plain) => MemoryMarshal.CreateSpan(
        ref MemoryMarshal.GetArrayDataReference(plain), plain.Length * SizeOf(plain.GetType().GetElementType()!));
}
