namespace OskBehaviorTree;

/// <summary>Which breaks a composite's break condition takes part in.</summary>
public enum BreakType
{
    NONE = 0,
    BOTH = 1,

    /// <summary>Only the composite's own break, when the condition changes while it runs.</summary>
    SELF = 2,

    /// <summary>Only breaking its parent while a later sibling runs.</summary>
    LOWER = 3,
}
