namespace Purrlieu.Engine.Rendering;

internal enum BlendMode { Off, Alpha, Premultiplied, Additive, Multiply }

internal enum CullMode { Back, Front, Off }

/// <summary>Whether a pass is hidden by what is nearer, and whether it hides what comes later.</summary>
internal enum DepthMode { Write, Test, Off }

/// <summary>What a pass leaves in the sun's shadow map: its whole shape, what its fragment code keeps, or nothing.</summary>
internal enum ShadowMode { Solid, Cutout, Off }

/// <summary>
/// How a draw keeps a figure whole under what fades in the view: the figure marks the pixels where it is seen, and what has
/// faded leaves them as they are, rather than lay itself over the figure as a veil.
/// </summary>
internal enum WholeMark { None, Marks, Spares }

/// <summary>The fixed settings that a pass is drawn with.</summary>
internal record struct PassState(
    BlendMode Blend, CullMode Cull, DepthMode Depth, ShadowMode Shadow, bool DepthOnly, bool Once, WholeMark Whole = WholeMark.None);

/// <summary>One vertex and one fragment program of a shader.</summary>
internal sealed class ShaderPass(Shader shader, PassState state, string vertex, string fragment)
{
    public Shader Shader { get; } = shader;
    public PassState State { get; } = state;
    public string Vertex { get; } = vertex;
    public string Fragment { get; } = fragment;

    /// <summary>The features that its code asks about; the others need no program of their own.</summary>
    public ShaderFeatures Features { get; } = ShaderFeatureNames.UsedBy(vertex + fragment);

    /// <summary>The compiled variants, by features and keywords; null for one that failed to compile.</summary>
    public Dictionary<int, GpuProgram?> Programs { get; } = [];
}
