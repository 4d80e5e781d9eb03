using System.Runtime.CompilerServices;
using OskBehaviorTree;

namespace World;

/// <summary>Hands the move target from the leaf that chooses it to the leaf that walks there; it never expires.</summary>
public static class PetBlackboard
{
    private const float NeverExpires = -1f;

    // The position is kept in a box of the memory's own, which each new target reuses.
    public static void SetMoveTarget(BlackboardMemory memory, Vector3 target)
    {
        var box = memory.GetLastValue(Key) as StrongBox<Vector3> ?? new StrongBox<Vector3>();
        box.Value = target;
        memory.SetValue(Key, box, NeverExpires);
    }

    /// <summary>Takes the target, which is then gone.</summary>
    public static bool TryTakeMoveTarget(BlackboardMemory memory, out Vector3 target)
    {
        if (!memory.HasValue(Key) || !memory.TryGetValue<StrongBox<Vector3>>(Key, out var box) || box == null)
        {
            target = default;
            return false;
        }

        target = box.Value;
        memory.DelValue(Key);
        return true;
    }

    private static int Key => (int)WorldCreatureBlackboardKey.MovingTargetPos;
}
