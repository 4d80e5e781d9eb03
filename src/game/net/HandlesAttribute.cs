/// <summary>Binds a reply handler whose name is not that of its message, such as <c>recv_auth_fail_s2c</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HandlesAttribute(Type message) : Attribute
{
    public Type Message { get; } = message;
}
