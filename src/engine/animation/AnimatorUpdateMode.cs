namespace Purrlieu.Engine.Animation;

/// <summary>Which clock advances an animator.</summary>
public enum AnimatorUpdateMode
{
    Normal = 0,

    /// <summary>Scaled time, in whole fixed steps.</summary>
    FixedStep = 1,
    UnscaledTime = 2,
}
