using OskBehaviorTree;

namespace World;

/// <summary>Picks some place near the owner to dash to.</summary>
public class WorldPetRandomRunAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        PetBlackboard.SetMoveTarget(workingMemory, pet.GetRandomRunPos());
        return ResultType.Success;
    }
}
