using OskBehaviorTree;

namespace World;

/// <summary>Picks the spot where the pet's quest is done, or a place beside it where someone stands on it.</summary>
public class WorldPetGoPreQuestAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        var area = pet.GetPreQuestPos();
        if (area == null || area.p_actionPrePos == null)
            return ResultType.Fail;

        PetBlackboard.SetMoveTarget(workingMemory, pet.GetQuestSpotPlace(area.p_actionPrePos.Position));
        return ResultType.Success;
    }
}
