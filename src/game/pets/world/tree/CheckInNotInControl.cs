using OskBehaviorTree;

namespace World;

/// <summary>The pet is carried, seated or otherwise not its own master.</summary>
public class CheckInNotInControl : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? !pet.GetIsInSelfControl() : true;
}
