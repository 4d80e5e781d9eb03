using OskBehaviorTree;

namespace World;

/// <summary>One step of a lap round the owner, so many degrees on from where the pet stands.</summary>
public class WorldPetAroundRunAction(float disagree) : OskBehaviorNodeBase
{
    public float m_disagree = disagree;

    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        // Held for its open menu, or with no way on round its owner, as beside a stall, the cat ends its laps there, where it
        // stood still and began them again every tick.
        var pet = (WorldPetCreature)agent;
        if (pet.GetIsWaitedOn() || !pet.GetFollowTargetPos(m_disagree, out var target))
        {
            pet.SetFinCreateAroundRun();
            return ResultType.Fail;
        }

        PetBlackboard.SetMoveTarget(workingMemory, target);
        return ResultType.Success;
    }

    public override void OnBreak(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.OnBreak(agent, workingMemory);
        ((WorldPetCreature)agent).SetFinCreateAroundRun();
    }
}
