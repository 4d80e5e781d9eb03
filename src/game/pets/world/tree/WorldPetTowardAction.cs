/*
 * Sets the pet's angle towards the owner's location on each execution and returns Running, so it
 * does not end by itself unless the follow target is null.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Keeps turning to face the owner.</summary>
public class WorldPetTowardAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        if (pet.GetFollowTarget() is not { } owner)
            return ResultType.Fail;

        pet.SetRotationY(pet.CaclLookAngleY(owner.GetLocation()));
        return ResultType.Running;
    }
}
