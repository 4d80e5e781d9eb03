namespace Purrlieu.Engine.Rendering;

/// <summary>Snowflakes drifting through a cold light.</summary>
public sealed class SnowFilter() : ShaderFilter("Engine/Filter/Snow");
