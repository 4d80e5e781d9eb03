using OskBehaviorTree;

namespace World;

/// <summary>Hands the move target from the leaf that chooses it to the leaf that walks there; it never expires.</summary>
public static class PetBlackboard
{
    private const float NeverExpires = -1f;

    public static void SetMoveTarget(BlackboardMemory memory, Vector3 target) =>
        memory.SetValue((int)WorldCreatureBlackboardKey.MovingTargetPos, target, NeverExpires);

    /// <summary>Takes the target, which is then gone.</summary>
    public static bool TryTakeMoveTarget(BlackboardMemory memory, out Vector3 target)
    {
        var key = (int)WorldCreatureBlackboardKey.MovingTargetPos;
        if (!memory.HasValue(key) || !memory.TryGetValue(key, out target))
        {
            target = default;
            return false;
        }

        memory.DelValue(key);
        return true;
    }
}
