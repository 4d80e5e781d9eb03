/*
 * Answers from GetFollowIsMoving, which is false while the owner is missing, being created or
 * destroyed.
 */
using OskBehaviorTree;

namespace World;

/// <summary>The owner is walking.</summary>
public class CheckFollowIsMoving : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetFollowIsMoving() : false;
}
