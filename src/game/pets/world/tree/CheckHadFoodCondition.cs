/*
 * Answers from GetIsHadFoodFeeding, which WorldPetCreature itself leaves at false for a subclass
 * to override.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Food lies before the pet.</summary>
public class CheckHadFoodCondition : Condition
{
    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => agent is WorldPetCreature pet ? pet.GetIsHadFoodFeeding() : false;
}
