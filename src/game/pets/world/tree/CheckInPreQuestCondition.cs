using OskBehaviorTree;

namespace World;

/// <summary>The pet is in a quest area with a spot for one of its quests.</summary>
public class CheckInPreQuestCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsInPreQuestArea() : false;
}
