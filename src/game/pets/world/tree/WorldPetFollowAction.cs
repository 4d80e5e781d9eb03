/*
 * Leaves the place found by GetFollowPos on the blackboard for WorldPetMoveAction, and fails
 * without a target when CatchUpIfFarBehind returns true or no place is found.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Picks a place beside the owner to walk to.</summary>
public class WorldPetFollowAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        if (pet.CatchUpIfFarBehind())
            return ResultType.Fail;

        if (!pet.GetFollowPos(out var target))
            return ResultType.Fail;

        PetBlackboard.SetMoveTarget(workingMemory, target);
        return ResultType.Success;
    }
}
