/*
 * Starts the eating action on entry and returns Running until GetIsHadFoodFeeding turns false.
 * Leaving by OnExit or by BreakNode puts the idle action back, so the cat is not left eating.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Eats for as long as there is food.</summary>
public class WorldPetEatAction : OskBehaviorNodeBase
{
    private const string Eat = "act_eat";

    public override void OnEnter(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.OnEnter(agent, workingMemory);
        ((WorldPetCreature)agent).SetAction(Eat);
    }

    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory) =>
        ((WorldPetCreature)agent).GetIsHadFoodFeeding() ? ResultType.Running : ResultType.Success;

    public override void OnExit(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.OnExit(agent, workingMemory);
        ((WorldPetCreature)agent).SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
    }

    /// <summary>
    /// Repeats the reset of OnExit for a leaf that is stopped while there is still food.
    /// </summary>
    public override void BreakNode(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.BreakNode(agent, workingMemory);
        ((WorldPetCreature)agent).SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
    }
}
