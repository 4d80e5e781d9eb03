namespace Purrlieu.Sandbox;

/// <summary>How far a session has come.</summary>
public enum SessionStage
{
    Connected,
    Authenticated,

    /// <summary>Has chosen its role, but has not been sent the initial data.</summary>
    Joined,
    Playing,
    Closed,
}

/// <summary>Lets a handler run from an earlier stage on than <see cref="SessionStage.Playing"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FromStageAttribute(SessionStage stage) : Attribute
{
    public SessionStage Stage => stage;
}
