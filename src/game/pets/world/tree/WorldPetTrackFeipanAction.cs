using OskBehaviorTree;

namespace World;

/// <summary>Picks a place at the thrown disc to run to.</summary>
public class WorldPetTrackFeipanAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        if (!pet.GetFeipanPos(out var target))
            return ResultType.Fail;

        PetBlackboard.SetMoveTarget(workingMemory, target);
        return ResultType.Success;
    }
}
