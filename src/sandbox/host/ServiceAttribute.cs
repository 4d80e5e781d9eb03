namespace Purrlieu.Sandbox;

/// <summary>Marks a class that exists once and is handed to constructors. An <see cref="IHostedService"/> is also started.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServiceAttribute : Attribute;
