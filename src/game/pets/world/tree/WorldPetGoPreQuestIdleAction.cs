using OskBehaviorTree;

namespace World;

/// <summary>Waits at the quest spot until the pet leaves its area.</summary>
public class WorldPetGoPreQuestIdleAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory) => ResultType.Running;
}
