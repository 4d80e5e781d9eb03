namespace Purrlieu.Engine.Rendering;

/// <summary>The bulge, lines and fringes of an old picture tube.</summary>
public sealed class ArcadeFilter() : ShaderFilter("Engine/Filter/Arcade");
