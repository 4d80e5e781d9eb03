namespace Purrlieu.Engine.Rendering;

/// <summary>Slanting rain under a grey sky.</summary>
public sealed class RainFilter() : ShaderFilter("Engine/Filter/Rain");
