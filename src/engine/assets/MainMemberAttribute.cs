namespace Purrlieu.Engine;

/// <summary>Marks the stored member that a lone value sets in a template's source, as in <c>Label: Hello</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MainMemberAttribute : Attribute;
