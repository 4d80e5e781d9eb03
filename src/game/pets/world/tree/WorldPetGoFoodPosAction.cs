/*
 * Leaves the place from GetFoodPos on the blackboard for WorldPetMoveAction, and fails first if
 * the food is gone, so no stale place is walked to.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Picks the place in front of the food.</summary>
public class WorldPetGoFoodPosAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        if (!pet.GetIsHadFoodFeeding())
            return ResultType.Fail;

        PetBlackboard.SetMoveTarget(workingMemory, pet.GetFoodPos());
        return ResultType.Success;
    }
}
