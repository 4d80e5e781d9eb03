namespace Purrlieu.Content;

/// <summary>How a <see cref="Studio"/> looks at its subject.</summary>
public sealed record Shot(int Width, int Height)
{
    /// <summary>Degrees round the subject: 0 is its front (+z), 90 its right-hand side.</summary>
    public float Yaw { get; init; } = -25;

    /// <summary>Degrees above the level.</summary>
    public float Pitch { get; init; } = 12;

    public float FieldOfView { get; init; } = 24;

    /// <summary>The box of the world that must be in the picture; null is the whole subject.</summary>
    public Bounds? Frame { get; init; }

    /// <summary>Free space on each side, as a share of the picture.</summary>
    public float Margin { get; init; } = 0.05f;

    /// <summary>Stands the camera here, looking at the frame's centre, instead of fitting it round the frame.</summary>
    public Vector3? From { get; init; }

    /// <summary>Null shows the sky.</summary>
    public Color? Background { get; init; } = Color.Clear;
}
