using Mono.Cecil;

namespace Purrlieu.Weaver;

/// <summary>Says which classes and methods get slots.</summary>
internal static class Patchable
{
    private const GenericParameterAttributes AllowsRefStruct = (GenericParameterAttributes)0x20;

    public static bool TakesSlots(TypeDefinition type) => type is { IsInterface: false, IsValueType: false } && !IsExempt(type);

    /// <summary>Every method that someone wrote, unless its arguments cannot be boxed to reach a script.</summary>
    public static bool TakesSlot(MethodDefinition method) =>
        method is { HasBody: true, IsConstructor: false } && !IsGenerated(method) && !method.ReturnType.IsByReference
        && CanBox(method.ReturnType) && method.Parameters.All(parameter => CanBox(parameter.ParameterType));

    /// <summary>The type of the value behind a parameter, without "ref" and modifiers.</summary>
    public static TypeReference ValueTypeOf(TypeReference type) => type switch
    {
        ByReferenceType reference => ValueTypeOf(reference.ElementType),
        IModifierType modified => ValueTypeOf(modified.ElementType),
        _ => type,
    };

    private static bool IsExempt(TypeDefinition type) =>
        IsGenerated(type) || Has(type, "NoPatchSlotsAttribute") || (type.DeclaringType is { } outer && IsExempt(outer));

    private static bool IsGenerated(IMemberDefinition member) => member.Name.StartsWith('<') || Has(member, "CompilerGeneratedAttribute");

    private static bool Has(ICustomAttributeProvider member, string attribute) =>
        member.HasCustomAttributes && member.CustomAttributes.Any(found => found.AttributeType.Name == attribute);

    private static bool CanBox(TypeReference type) => ValueTypeOf(type) switch
    {
        PointerType or FunctionPointerType => false,
        GenericParameter parameter => !parameter.Attributes.HasFlag(AllowsRefStruct),
        { IsValueType: true, IsPrimitive: false } value => !Has(value.Resolve(), "IsByRefLikeAttribute"),
        _ => true,
    };
}
