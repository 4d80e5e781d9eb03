namespace Purrlieu.Engine.Rendering;

/// <summary>Sepia with grain, scratches and dark corners.</summary>
public sealed class OldFilmFilter() : ShaderFilter("Engine/Filter/OldFilm");
