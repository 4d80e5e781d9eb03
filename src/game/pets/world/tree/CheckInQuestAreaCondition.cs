using OskBehaviorTree;

namespace World;

/// <summary>The pet is in an area of one of its quests.</summary>
public class CheckInQuestAreaCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsInQuestArea() : false;
}
