/// <summary>Keeps scripts from replacing the operations of a class, and of the types nested in it.</summary>
/// <remarks>For code that runs before the scripts do. Derived classes get their slots unless they are marked too.</remarks>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class NoPatchSlotsAttribute : Attribute;
