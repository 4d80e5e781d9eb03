using OskBehaviorTree;

namespace World;

/// <summary>Picks some place near the owner to dash to, or stays put while its menu is open.</summary>
public class WorldPetRandomRunAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        PetBlackboard.SetMoveTarget(workingMemory, pet.GetIsWaitedOn() ? pet.GetLocation() : pet.GetRandomRunPos());
        return ResultType.Success;
    }
}
