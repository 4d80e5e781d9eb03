using OskBehaviorTree;

namespace World;

/// <summary>
/// Waits at the quest spot until the pet leaves its area, or until someone steps onto it there, as its owner led to the spot,
/// when it picks its place again.
/// </summary>
public class WorldPetGoPreQuestIdleAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        var area = pet.GetPreQuestPos();
        return area != null && area.p_actionPrePos != null && pet.GetIsStoodOnAt(area.p_actionPrePos.Position) ? ResultType.Success : ResultType.Running;
    }
}
