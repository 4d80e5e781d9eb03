using OskBehaviorTree;

namespace World;

/// <summary>The owner is too far away.</summary>
public class CheckInOverFollowCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsOverFollow() : false;
}
