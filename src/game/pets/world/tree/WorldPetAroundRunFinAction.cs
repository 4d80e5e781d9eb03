using OskBehaviorTree;

namespace World;

/// <summary>Ends the laps that a newly chosen pet runs.</summary>
public class WorldPetAroundRunFinAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory) => ResultType.Success;

    public override void OnExit(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.OnExit(agent, workingMemory);
        ((WorldPetCreature)agent).SetFinCreateAroundRun();
    }
}
