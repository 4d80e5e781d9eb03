using OskBehaviorTree;

namespace World;

/// <summary>The pet has just been chosen and has laps to run.</summary>
public class CheckInFirstChangeFollowCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsInFirstChangeFollow() : true;
}
