namespace OskBehaviorTree;

/// <summary>What one run of a node came to.</summary>
public enum ResultType
{
    /// <summary>The node failed, or its precondition did not hold.</summary>
    Fail = 0,
    Success = 1,

    /// <summary>The node goes on in the next run.</summary>
    Running = 2,

    /// <summary>No result; also the state of a node that has not been entered.</summary>
    NONE = 3,
}
