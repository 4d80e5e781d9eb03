/*
 * Answers from GetIsHadFoodInHand, which checks for held items before it looks for food among
 * them.
 */
using OskBehaviorTree;

namespace World;

/// <summary>The owner holds food.</summary>
public class CheckHadFoodInHandCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsHadFoodInHand() : false;
}
