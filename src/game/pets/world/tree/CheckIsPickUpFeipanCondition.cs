/*
 * Answers from GetIsPickUpObject, which the pet reads from its owner, and is false without one.
 */
using OskBehaviorTree;

namespace World;

/// <summary>The pet carries the disc.</summary>
public class CheckIsPickUpFeipanCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsPickUpObject() : false;
}
