namespace Purrlieu.Engine;

/// <summary>Lets templates fill, and copies carry, a property or private field; on a type, makes it a storable record.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class StoredAttribute : Attribute;

/// <summary>Keeps a public field out of templates and copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
