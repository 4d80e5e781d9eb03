using OskBehaviorTree;

namespace World;

/// <summary>No move is under way, or its target has drifted too far from the owner.</summary>
public class CheckInOverFollowTargetCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsOverFollowTarget() : false;
}
