using OskBehaviorTree;

namespace World;

/// <summary>Sets off for the place that the leaf before chose, and runs until the pet stops.</summary>
public class WorldPetMoveAction : OskBehaviorNodeBase
{
    public bool m_movetarget;

    public override void OnEnter(IOskAgent agent, BlackboardMemory workingMemory)
    {
        m_movetarget = PetBlackboard.TryTakeMoveTarget(workingMemory, out var target);
        if (m_movetarget)
            ((WorldPetCreature)agent).procMove(target);
    }

    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        if (!m_movetarget)
            return ResultType.Fail;

        return ((WorldPetCreature)agent).GetIsInMovingState() ? ResultType.Running : ResultType.Success;
    }
}
