namespace Purrlieu.Engine.Rendering;

/// <summary>Turns the picture into its negative.</summary>
public sealed class InvertFilter() : ShaderFilter("Engine/Filter/Invert");
