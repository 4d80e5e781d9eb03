/*
 * Answers from GetIsHadFeifanFall, which the pet passes on to its owner, and is false without one.
 */
using OskBehaviorTree;

namespace World;

/// <summary>The thrown disc has landed.</summary>
public class CheckInHadFeifanCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsHadFeifanFall() : false;
}
