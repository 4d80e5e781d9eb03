namespace Purrlieu.Engine.Rendering;

/// <summary>How much work goes into the 3D picture.</summary>
public static class Quality
{
    /// <summary>No shadows, no smoothing of edges, light worked out per vertex.</summary>
    public const int Low = 0;

    /// <summary>One shadow map, and edges smoothed by a filter.</summary>
    public const int Middle = 1;

    /// <summary>A near and a far shadow map with softer edges, and four samples a pixel.</summary>
    public const int High = 2;

    static Quality() => Loop.Resetting += () => (Level, SceneHeight) = (High, 0);

    public static int Level { get; set => field = Math.Clamp(value, Low, High); } = High;

    /// <summary>From how many metres away a <see cref="MeshRenderer.DistantMesh"/> is drawn.</summary>
    public static float DetailDistance => Level switch { Low => 16, Middle => 22, _ => 36 };

    /// <summary>The most rows of pixels that the 3D picture on screen is drawn with, before it is stretched; 0 is no limit.</summary>
    public static int SceneHeight { get; set; }

    /// <summary>The detail limit that the game last asked for. The built-in shaders go by <see cref="Level"/> alone.</summary>
    public static int ShaderDetail { get; set; } = int.MaxValue;
}
