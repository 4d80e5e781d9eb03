using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Purrlieu.Journeys;

/// <summary>A lambda on its way to another process of this assembly: its method, and copies of what it captured.</summary>
internal sealed record PackedSteps(int Method, JsonElement Target)
{
    private static readonly Assembly Here = typeof(PackedSteps).Assembly;
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static PackedSteps From(Delegate steps)
    {
        if (steps.Method.Module.Assembly != Here || steps.Method.IsGenericMethod || steps.Method.DeclaringType!.IsGenericType)
            throw new JourneyFailure("A journey's steps must be a lambda or method of this project, outside generic code.");
        return new PackedSteps(steps.Method.MetadataToken, Pack(steps.Target));
    }

    public Delegate Unpack(Type delegateType)
    {
        var method = (MethodInfo)Here.ManifestModule.ResolveMethod(Method)!;
        return method.CreateDelegate(delegateType, method.IsStatic ? null : Unpack(Target, method.DeclaringType!));
    }

    private static JsonElement Pack(object? value) => JsonSerializer.SerializeToElement(value switch
    {
        // A closure also holds what its sibling lambdas captured; these belong to the directing process.
        null or Stage or SandboxControl or Start or Task => null,
        Delegate steps => From(steps),
        _ when IsCopiedByField(value.GetType()) => FieldsOf(value.GetType()).ToDictionary(f => f.Name, f => Pack(f.GetValue(value))),
        _ => value,
    }, Json);

    private static object? Unpack(JsonElement packed, Type type)
    {
        if (packed.ValueKind == JsonValueKind.Null)
            return null;
        if (type.IsSubclassOf(typeof(Delegate)))
            return packed.Deserialize<PackedSteps>()!.Unpack(type);
        if (!IsCopiedByField(type))
            return packed.Deserialize(type, Json);

        var copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in FieldsOf(type))
            field.SetValue(copy, Unpack(packed.GetProperty(field.Name), field.FieldType));
        return copy;
    }

    private static bool IsCopiedByField(Type type) => type is { IsClass: true, IsArray: false } && type.Assembly == Here;

    // The compiler caches a closure's delegates in fields of that closure, which would make a cycle.
    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(f => !f.Name.StartsWith("<>9"));
}
