using OskBehaviorTree;

namespace World;

/// <summary>The owner has walked away from the seated pet.</summary>
public class CheckInOverInteractiveCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsOverInteractive() : false;
}
