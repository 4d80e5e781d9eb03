/// <summary>Keeps a method named like a reply handler out of <see cref="NetWorkManager.AddHandlers"/>; a script may bind it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NotBoundAttribute : Attribute;
